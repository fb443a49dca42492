"""Small additive/subtractive synthesizer used for the game's sound effects and music.

Everything is plain numpy/scipy; every random source takes an explicit seed so the
output is byte-for-byte repeatable.
"""
import os
import subprocess
import sys
import tempfile
import wave

import numpy as np
from scipy import signal

sys.path.insert(0, os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
from oggserial import fix_serial  # noqa: E402

SR = 44100


# ---------------------------------------------------------------- basics

def n_samples(dur):
    return max(1, int(round(dur * SR)))


def timeline(dur):
    return np.arange(n_samples(dur)) / SR


def const(value, dur):
    return np.full(n_samples(dur), float(value))


def ramp(points, dur, curve="lin"):
    """Piecewise control curve. points: [(time, value), ...] in seconds."""
    t = timeline(dur)
    xs = np.array([p[0] for p in points], dtype=float)
    ys = np.array([p[1] for p in points], dtype=float)
    if curve == "exp":
        ys = np.log(np.maximum(ys, 1e-6))
        return np.exp(np.interp(t, xs, ys))
    return np.interp(t, xs, ys)


def sweep(f0, f1, dur, curve="exp"):
    return ramp([(0, f0), (dur, f1)], dur, curve)


def _freq_array(freq, dur):
    if np.isscalar(freq):
        return const(freq, dur)
    f = np.asarray(freq, dtype=float)
    n = n_samples(dur)
    if len(f) < n:
        f = np.pad(f, (0, n - len(f)), mode="edge")
    return f[:n]


def phase_of(freq, dur, phase0=0.0):
    f = _freq_array(freq, dur)
    return phase0 + 2 * np.pi * np.cumsum(f) / SR


def sine(freq, dur, phase0=0.0):
    return np.sin(phase_of(freq, dur, phase0))


def _polyblep(tp, dt):
    """Band-limiting correction for a normalised phase tp in [0, 1)."""
    out = np.zeros_like(tp)
    m = tp < dt
    x = tp[m] / dt[m]
    out[m] = x + x - x * x - 1.0
    m = tp > 1.0 - dt
    x = (tp[m] - 1.0) / dt[m]
    out[m] = x * x + x + x + 1.0
    return out


def saw(freq, dur):
    f = _freq_array(freq, dur)
    dt = np.clip(f / SR, 1e-9, 0.5)
    tp = np.cumsum(dt) % 1.0
    return 2.0 * tp - 1.0 - _polyblep(tp, dt)


def square(freq, dur, duty=0.5):
    f = _freq_array(freq, dur)
    dt = np.clip(f / SR, 1e-9, 0.5)
    tp = np.cumsum(dt) % 1.0
    tp2 = (tp + 1.0 - duty) % 1.0
    sq = np.where(tp < duty, 1.0, -1.0)
    return sq + _polyblep(tp, dt) - _polyblep(tp2, dt)


def triangle(freq, dur):
    f = _freq_array(freq, dur)
    tp = np.cumsum(f / SR) % 1.0
    return 1.0 - 4.0 * np.abs(tp - 0.5)


def fm(carrier, ratio, index, dur, index_env=None):
    """Two-operator FM: modulator at carrier*ratio with modulation index (scalar or env)."""
    fc = _freq_array(carrier, dur)
    mod = sine(fc * ratio, dur)
    idx = index if index_env is None else index * index_env
    return np.sin(phase_of(fc, dur) + idx * mod)


def noise(dur, seed, kind="white"):
    rng = np.random.default_rng(seed)
    x = rng.standard_normal(n_samples(dur))
    if kind == "pink":
        b = [0.049922035, -0.095993537, 0.050612699, -0.004408786]
        a = [1, -2.494956002, 2.017265875, -0.522189400]
        x = signal.lfilter(b, a, x) * 4
    elif kind == "brown":
        x = np.cumsum(x)
        x = signal.lfilter([1, -1], [1, -0.995], x) * 0.05
    return x / (np.max(np.abs(x)) or 1.0)


def crackle(dur, seed, density=60.0):
    """Sparse random clicks (fire, electricity, ice)."""
    rng = np.random.default_rng(seed)
    n = n_samples(dur)
    out = np.zeros(n)
    count = max(1, int(density * dur))
    pos = rng.integers(0, n, count)
    out[pos] = rng.uniform(-1, 1, count)
    return lowpass(out, 6000) * 3


# ---------------------------------------------------------------- envelopes

def env_adsr(dur, a=0.005, d=0.05, s=0.7, r=0.05):
    n = n_samples(dur)
    t = np.arange(n) / SR
    env = np.empty(n)
    rel_start = max(dur - r, a + d)
    env = np.where(t < a, t / max(a, 1e-6),
                   np.where(t < a + d, 1 - (1 - s) * (t - a) / max(d, 1e-6), s))
    tail = t >= rel_start
    env[tail] = s * np.clip(1 - (t[tail] - rel_start) / max(r, 1e-6), 0, 1)
    return env


def env_perc(dur, a=0.002, decay=None, curve=6.0):
    """Fast attack then exponential fall reaching ~0 at dur."""
    t = timeline(dur)
    decay = dur if decay is None else decay
    att = np.clip(t / max(a, 1e-6), 0, 1)
    fall = np.exp(-curve * np.maximum(t - a, 0) / max(decay, 1e-6))
    out = att * fall
    # final fade so nothing clicks at the end
    fade = np.clip((dur - t) / 0.004, 0, 1)
    return out * fade


def env_points(points, dur):
    return ramp(points, dur)


# ---------------------------------------------------------------- filters

def _sos(kind, cutoff, order=2, q=None):
    nyq = SR / 2
    if kind in ("lowpass", "highpass"):
        wn = np.clip(cutoff / nyq, 1e-4, 0.999)
    else:
        wn = np.clip(np.array(cutoff) / nyq, 1e-4, 0.999)
    return signal.butter(order, wn, btype=kind, output="sos")


def lowpass(x, cutoff, order=2):
    return signal.sosfilt(_sos("lowpass", cutoff, order), x)


def highpass(x, cutoff, order=2):
    return signal.sosfilt(_sos("highpass", cutoff, order), x)


def bandpass(x, lo, hi, order=2):
    return signal.sosfilt(_sos("bandpass", [lo, hi], order), x)


def sweep_filter(x, cutoffs, kind="lowpass", block=256):
    """Time-varying 2nd order filter: cutoff curve updated every block."""
    out = np.zeros_like(x)
    zi = np.zeros((1, 2))
    for start in range(0, len(x), block):
        c = float(cutoffs[min(start, len(cutoffs) - 1)])
        sos = _sos(kind, c, 2)
        seg, zi = signal.sosfilt(sos, x[start:start + block], zi=zi)
        out[start:start + block] = seg
    return out


def resonator(x, freq, q=20.0):
    """Narrow band-pass (formants, ringing bodies)."""
    b, a = signal.iirpeak(np.clip(freq / (SR / 2), 1e-4, 0.999), q)
    return signal.lfilter(b, a, x)


# ---------------------------------------------------------------- effects

def drive(x, amount=2.0):
    return np.tanh(x * amount) / np.tanh(amount)


def bitcrush(x, bits=6, hold=4):
    steps = 2 ** bits
    y = np.round(x * steps) / steps
    if hold > 1:
        y = np.repeat(y[::hold], hold)[:len(x)]
    return y


def tremolo(x, rate, depth=0.5):
    t = np.arange(len(x)) / SR
    return x * (1 - depth * (0.5 + 0.5 * np.sin(2 * np.pi * rate * t)))


def echo(x, delay=0.12, feedback=0.35, taps=4):
    d = n_samples(delay)
    out = np.concatenate([x, np.zeros(d * taps)])
    for i in range(1, taps + 1):
        out[d * i:d * i + len(x)] += x * (feedback ** i)
    return out


_IR_CACHE = {}


def reverb_ir(size, seed=7):
    """Synthetic room response: a few early reflections and a decaying, darkening noise tail."""
    key = (round(size, 3), seed)
    if key in _IR_CACHE:
        return _IR_CACHE[key]
    dur = 0.3 + 1.6 * size
    n = n_samples(dur)
    t = np.arange(n) / SR
    rng = np.random.default_rng(seed)
    tail = rng.standard_normal(n) * np.exp(-t / (0.08 + 0.45 * size))
    bright = lowpass(tail, 7000, 1)
    dark = lowpass(tail, 1800, 1)
    mixw = np.clip(t / dur, 0, 1)
    ir = bright * (1 - mixw) + dark * mixw
    ir[:n_samples(0.012)] = 0
    for d, g in ((0.013, 0.5), (0.021, 0.35), (0.034, 0.28), (0.047, 0.2)):
        ir[n_samples(d * (0.7 + size))] += g * (1 if rng.random() > 0.5 else -1)
    ir /= np.sqrt(np.sum(ir ** 2)) or 1.0
    _IR_CACHE[key] = ir
    return ir


def reverb(x, size=0.5, wet=0.25, seed=7):
    """Convolution reverb with a synthetic response; returns a longer buffer (tail included)."""
    ir = reverb_ir(size, seed)
    wet_sig = signal.fftconvolve(x, ir)
    dry = np.concatenate([x, np.zeros(len(wet_sig) - len(x))])
    return dry * (1 - wet * 0.5) + wet_sig * wet * 0.6


def fade(x, fin=0.002, fout=0.01):
    y = x.copy()
    a = min(len(y), n_samples(fin))
    b = min(len(y), n_samples(fout))
    if a > 1:
        y[:a] *= np.linspace(0, 1, a)
    if b > 1:
        y[-b:] *= np.linspace(1, 0, b)
    return y


def trim_tail(x, threshold=1e-3, keep=0.02):
    idx = np.nonzero(np.abs(x) > threshold)[0]
    if len(idx) == 0:
        return x[:n_samples(0.05)]
    end = min(len(x), idx[-1] + n_samples(keep))
    return x[:end]


def normalize(x, peak_db=-1.0):
    peak = np.max(np.abs(x)) or 1.0
    return x / peak * (10 ** (peak_db / 20))


# ---------------------------------------------------------------- mixing

class Mix:
    """A growing buffer that clips are placed into at given times (mono or stereo)."""

    def __init__(self, dur=0.0, stereo=False):
        self.stereo = stereo
        shape = (n_samples(dur), 2) if stereo else (n_samples(dur),)
        self.buf = np.zeros(shape)

    def add(self, clip, at=0.0, gain=1.0, pan=0.0):
        start = int(round(at * SR))
        clip = np.asarray(clip, dtype=float)
        if self.stereo and clip.ndim == 1:
            l = np.cos((pan + 1) * np.pi / 4)
            r = np.sin((pan + 1) * np.pi / 4)
            clip = np.stack([clip * l * 1.414, clip * r * 1.414], axis=1)
        end = start + len(clip)
        if end > len(self.buf):
            pad = [(0, end - len(self.buf))] + ([(0, 0)] if self.stereo else [])
            self.buf = np.pad(self.buf, pad)
        self.buf[start:end] += clip * gain
        return self

    def out(self):
        return self.buf


# ---------------------------------------------------------------- output

def write_wav(path, x):
    x = np.asarray(x)
    channels = 1 if x.ndim == 1 else x.shape[1]
    pcm = np.clip(x, -1, 1)
    pcm = (pcm * 32767).astype("<i2")
    with wave.open(path, "wb") as w:
        w.setnchannels(channels)
        w.setsampwidth(2)
        w.setframerate(SR)
        w.writeframes(pcm.tobytes())


def write_ogg(path, x, quality=3):
    """Encode through sox to Ogg Vorbis (quality -1..10)."""
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with tempfile.TemporaryDirectory() as tmp:
        wav = os.path.join(tmp, "x.wav")
        write_wav(wav, x)
        # -R: repeatable dither; the fixed stream serial makes the file byte-for-byte repeatable
        subprocess.run(["sox", "-R", wav, "-C", str(quality), path], check=True)
    fix_serial(path)


def note_freq(name):
    """'A4', 'C#5', 'Eb3' -> Hz."""
    names = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}
    n = names[name[0]]
    i = 1
    while i < len(name) and name[i] in "#b":
        n += 1 if name[i] == "#" else -1
        i += 1
    octave = int(name[i:])
    midi = 12 * (octave + 1) + n
    return 440.0 * 2 ** ((midi - 69) / 12)


def midi_freq(m):
    return 440.0 * 2 ** ((m - 69) / 12)
