"""Sound effects of KanaTower, every one synthesised here.

Usage: python3 tools/audio/sfx.py [OUT_DIR] [NAME ...]
Writes OUT_DIR/<name>.ogg (default assets/Resources/SE). Names may hold one folder level.
"""
import os
import sys

import numpy as np

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from synth import *  # noqa: E402,F401,F403
import synth as S  # noqa: E402

HERE = os.path.dirname(os.path.abspath(__file__))
DEFAULT_OUT = os.path.normpath(os.path.join(HERE, "..", "..", "assets", "Resources", "SE"))

# ================================================================= building blocks


def tone(f, dur, wave="sine", a=0.003, curve=6.0):
    gen = {"sine": S.sine, "tri": S.triangle, "saw": S.saw, "square": S.square}[wave]
    return gen(f, dur) * S.env_perc(dur, a=a, curve=curve)


def bell(f, dur, bright=1.0, seed=0):
    """Inharmonic struck-metal bell."""
    parts = [(1.0, 1.0, 1.0), (2.76, 0.5 * bright, 1.6), (5.40, 0.25 * bright, 2.6), (8.93, 0.12 * bright, 3.6)]
    out = np.zeros(S.n_samples(dur))
    for ratio, amp, dec in parts:
        out += amp * S.sine(f * ratio, dur) * S.env_perc(dur, a=0.001, curve=4.0 * dec)
    return out


def fm_bell(f, dur, ratio=3.5, index=3.0, curve=5.0):
    e = S.env_perc(dur, a=0.002, curve=curve)
    return S.fm(f, ratio, index, dur, index_env=e) * e


def sparkle(dur, seed, count=14, fmin=2200, fmax=6000, each=0.12):
    rng = np.random.default_rng(seed)
    m = S.Mix(dur + each)
    for _ in range(count):
        at = rng.uniform(0, dur)
        f = rng.uniform(fmin, fmax)
        m.add(S.sine(f, each) * S.env_perc(each, curve=7), at, rng.uniform(0.3, 1.0))
    return m.out()


def shimmer(dur, f0, f1, seed, voices=5):
    """Rising glassy cloud (heal, buff)."""
    rng = np.random.default_rng(seed)
    out = np.zeros(S.n_samples(dur))
    env = S.env_points([(0, 0), (dur * 0.3, 1), (dur, 0)], dur)
    for i in range(voices):
        det = rng.uniform(0.99, 1.01)
        out += S.sine(S.sweep(f0 * det * (1 + i * 0.5), f1 * det * (1 + i * 0.5), dur), dur) / (1 + i)
    return out * env * S.tremolo(np.ones_like(env), 11, 0.4)


def whoosh(dur, f0, f1, seed, q=1.6, peak=0.5):
    nz = S.noise(dur, seed)
    cut = S.sweep(f0, f1, dur)
    lo = S.sweep_filter(nz, cut / q, "highpass")
    y = S.sweep_filter(lo, cut * q, "lowpass")
    env = S.env_points([(0, 0), (dur * peak, 1), (dur, 0)], dur)
    return y * env


def thump(f, dur, drop=3.0, curve=8.0):
    return S.sine(S.sweep(f * drop, f, dur * 0.5), dur) * S.env_perc(dur, a=0.001, curve=curve)


def impact(f=70, dur=0.35, noise_amt=0.6, seed=1, cut=3000):
    body = thump(f, dur)
    nz = S.lowpass(S.noise(dur, seed), cut) * S.env_perc(dur, a=0.0005, curve=14) * noise_amt
    return S.drive(body + nz, 1.5)


def metal(f, dur, seed=0, curve=5.0):
    ratios = [1.0, 1.52, 2.41, 3.37, 4.63]
    rng = np.random.default_rng(seed)
    out = np.zeros(S.n_samples(dur))
    for i, r in enumerate(ratios):
        out += S.sine(f * r * rng.uniform(0.995, 1.005), dur) * S.env_perc(dur, a=0.0005, curve=curve * (1 + i * 0.6)) / (1 + i * 0.7)
    click = S.highpass(S.noise(0.01, seed + 9), 3000) * S.env_perc(0.01)
    out[:len(click)] += click * 0.6
    return out


def slash(dur, seed, f0=5000, f1=1500):
    return whoosh(dur, f0, f1, seed, q=2.0, peak=0.25)


def zap(f0, f1, dur, wave="square"):
    gen = S.square if wave == "square" else S.saw
    return S.lowpass(gen(S.sweep(f0, f1, dur), dur), 6000) * S.env_perc(dur, curve=4)


def buzz(f, dur, seed, vib=7.0, depth=0.04):
    t = S.timeline(dur)
    rng = np.random.default_rng(seed)
    wob = 1 + depth * np.sin(2 * np.pi * vib * t + rng.uniform(0, 6))
    y = S.saw(f * wob, dur)
    y = S.bandpass(y, 300, 3500)
    return S.tremolo(y, 38, 0.35)


def growl(f, dur, seed, vowel="a", rough=0.5):
    rng = np.random.default_rng(seed)
    jitter = S.lowpass(rng.standard_normal(S.n_samples(dur)), 30) * 30 * rough
    y = S.saw(np.maximum(f * (1 + jitter * 0.02), 20), dur)
    y = formant(y, vowel)
    y = y + S.lowpass(S.noise(dur, seed + 1), 2500) * 0.25 * rough
    return S.drive(y * 2, 2.0)


FORMANTS = {
    "a": [(800, 1.0), (1200, 0.6), (2500, 0.25)],
    "e": [(450, 1.0), (1900, 0.5), (2600, 0.25)],
    "i": [(300, 1.0), (2300, 0.5), (3000, 0.3)],
    "o": [(500, 1.0), (850, 0.6), (2500, 0.15)],
    "u": [(350, 1.0), (900, 0.4), (2300, 0.1)],
}


def formant(src, vowel, q=9.0):
    out = np.zeros_like(src)
    for fr, amp in FORMANTS[vowel]:
        out += S.resonator(src, fr, q) * amp
    return out


def voice(syllables, seed, breath=0.4, vibrato=5.0, shift=1.0):
    """Tiny formant voice. syllables: [(vowel, dur, f_start, f_end, gain, h)]; h = breathy onset."""
    m = S.Mix()
    at = 0.0
    for i, (v, dur, fs, fe, gain, h) in enumerate(syllables):
        t = S.timeline(dur)
        f = S.sweep(fs, fe, dur) * (1 + 0.012 * np.sin(2 * np.pi * vibrato * t))
        src = S.lowpass(S.saw(f, dur), 5000)
        y = formant(src, v) * S.env_adsr(dur, a=0.02, d=0.05, s=0.8, r=dur * 0.45)
        y = y / (np.max(np.abs(y)) or 1)
        if h:
            hn = S.bandpass(S.noise(0.09, seed + i), 900, 4000) * S.env_points([(0, 0), (0.03, 1), (0.09, 0)], 0.09)
            m.add(hn * breath, at)
            m.add(y * gain, at + 0.05)
            at += 0.05
        else:
            m.add(y * gain, at)
        at += dur * 0.85
    return m.out()


def arp(notes, step, dur_each, wave="tri", gain=1.0, curve=5.0, detune=True):
    m = S.Mix()
    for i, n in enumerate(notes):
        if n is None:
            continue
        f = S.note_freq(n) if isinstance(n, str) else n
        y = tone(f, dur_each, wave, curve=curve)
        if detune:
            y = 0.7 * y + 0.3 * tone(f * 2.003, dur_each, "sine", curve=curve * 1.5)
        m.add(y, i * step, gain)
    return m.out()


def chord(notes, dur, wave="tri", curve=3.0, strum=0.0):
    m = S.Mix()
    for i, n in enumerate(notes):
        m.add(tone(S.note_freq(n), dur, wave, a=0.01, curve=curve), i * strum, 1.0 / len(notes) ** 0.5)
    return m.out()


def bubbles(dur, seed, count=8, fmin=300, fmax=900, each=0.07):
    rng = np.random.default_rng(seed)
    m = S.Mix(dur + each)
    for _ in range(count):
        f = rng.uniform(fmin, fmax)
        b = S.sine(S.sweep(f, f * 2.2, each), each) * S.env_perc(each, a=0.004, curve=5)
        m.add(b, rng.uniform(0, dur), rng.uniform(0.4, 1))
    return m.out()


def splash(dur, seed):
    nz = S.noise(dur, seed)
    y = S.sweep_filter(nz, S.sweep(6000, 900, dur), "lowpass")
    m = S.Mix()
    m.add(y * S.env_perc(dur, a=0.006, curve=5))
    m.add(bubbles(dur * 0.8, seed + 3, 10, 400, 1400), 0, 0.5)
    return m.out()


def shatter(dur, seed, count=18):
    rng = np.random.default_rng(seed)
    m = S.Mix(dur + 0.2)
    for _ in range(count):
        f = rng.uniform(2000, 7000)
        at = rng.exponential(dur / 5)
        m.add(metal(f, 0.15, int(rng.integers(1000)), curve=9), min(at, dur), rng.uniform(0.2, 0.7))
    crack = S.highpass(S.noise(0.05, seed), 1500) * S.env_perc(0.05, curve=6)
    m.add(crack, 0, 1.0)
    return m.out()


def rumble(dur, seed, cut=180):
    return S.lowpass(S.noise(dur, seed, "brown"), cut, 2) * S.env_points([(0, 0), (0.05, 1), (dur, 0)], dur)


def explosion(dur, seed, size=1.0):
    boom = thump(45 * size ** -0.3, dur, drop=2.5, curve=4)
    nz = S.noise(dur, seed)
    body = S.sweep_filter(nz, S.sweep(5000, 200, dur), "lowpass") * S.env_perc(dur, a=0.002, curve=4)
    return S.drive(boom * 1.2 + body * 0.9 + S.crackle(dur, seed + 5, 50) * 0.3 * S.env_perc(dur, curve=3), 2.0)


def fire(dur, seed):
    roar = S.bandpass(S.noise(dur, seed), 200, 1800) * S.env_points([(0, 0), (0.1, 1), (dur * 0.6, 0.8), (dur, 0)], dur)
    return roar + S.crackle(dur, seed + 1, 70) * 0.5 * S.env_points([(0, 0), (0.1, 1), (dur, 0)], dur)


def wind(dur, seed, lo=300, hi=1400):
    nz = S.noise(dur, seed, "pink")
    t = S.timeline(dur)
    cut = lo + (hi - lo) * (0.5 + 0.5 * np.sin(2 * np.pi * t / dur * 1.3 - 1.2))
    y = S.sweep_filter(nz, cut * 1.6, "lowpass")
    y = S.sweep_filter(y, cut * 0.6, "highpass")
    return y * S.env_points([(0, 0), (dur * 0.3, 1), (dur * 0.7, 0.8), (dur, 0)], dur)


def clink(f, seed):
    return metal(f, 0.18, seed, curve=7)


def twang(f, dur, seed):
    """Bow string: plucked saw with a quick falling pitch and a pluck noise."""
    pitch = S.ramp([(0, f * 1.15), (0.04, f), (dur, f)], dur)
    m = S.Mix()
    m.add(S.lowpass(S.saw(pitch, dur), 2500) * S.env_perc(dur, a=0.001, curve=7))
    m.add(S.highpass(S.noise(0.02, seed), 2000) * S.env_perc(0.02), 0, 0.3)
    return m.out()


def footsteps(count, step, seed, f=120, gain=1.0):
    m = S.Mix()
    for i in range(count):
        m.add(impact(f, 0.08, 0.8, seed + i, 1800), i * step, gain * (0.7 + 0.3 * (i % 2)))
    return m.out()


def reverse(x):
    return x[::-1].copy()


# ================================================================= the catalogue

SFX = {}


def sfx(name):
    def deco(fn):
        SFX[name] = fn
        return fn
    return deco


# ---------- interface

@sfx("Touch")
def _():
    m = S.Mix()
    m.add(tone(S.sweep(1250, 950, 0.07), 0.07, "sine", curve=7))
    m.add(tone(2500, 0.03, "sine"), 0, 0.25)
    return m.out()


@sfx("Touch2")
def _():
    m = S.Mix()
    m.add(tone(880, 0.09, "sine", curve=6) + 0.3 * tone(880, 0.09, "tri", curve=8), 0)
    m.add(tone(1320, 0.12, "sine", curve=6) + 0.3 * tone(1320, 0.12, "tri", curve=8), 0.055)
    return S.lowpass(m.out(), 4500)


@sfx("Touch3")
def _():
    y = tone(620, 0.08, "tri", curve=8)
    return S.resonator(y, 620, 6) * 0.5 + y * 0.5


@sfx("Cane")
def _():
    m = S.Mix()
    m.add(whoosh(0.5, 600, 5000, 11, peak=0.7), 0, 0.4)
    m.add(sparkle(0.7, 12, 18, 2500, 7000), 0.2, 0.6)
    for i, n in enumerate(["C6", "E6", "G6", "C7"]):
        m.add(bell(S.note_freq(n), 0.8), 0.35 + i * 0.07, 0.45)
    return S.reverb(m.out(), 0.5, 0.3)


@sfx("GoJyuOn")
def _():
    m = S.Mix()
    m.add(whoosh(0.25, 1500, 4500, 21, q=1.3, peak=0.4), 0, 0.6)
    m.add(S.highpass(S.noise(0.03, 22), 2000) * S.env_perc(0.03), 0.2, 0.4)
    m.add(bell(S.note_freq("A5"), 0.5, 0.6), 0.18, 0.35)
    return m.out()


@sfx("Back")
def _():
    m = S.Mix()
    m.add(whoosh(0.35, 400, 3500, 31, peak=0.6), 0, 0.7)
    m.add(tone(S.sweep(500, 900, 0.12), 0.12, "tri", curve=5), 0.28, 0.7)
    return m.out()


@sfx("Buy")
def _():
    m = S.Mix()
    m.add(metal(2600, 0.35, 41), 0, 0.6)
    m.add(metal(3300, 0.4, 42), 0.09, 0.6)
    m.add(sparkle(0.3, 43, 6, 4000, 8000), 0.12, 0.3)
    m.add(arp(["E6", "B6"], 0.08, 0.3, "sine"), 0.1, 0.4)
    return m.out()


@sfx("Updata")
def _():
    m = S.Mix()
    m.add(arp(["C5", "E5", "G5", "C6", "E6"], 0.06, 0.25, "square", curve=6), 0, 0.35)
    m.add(sparkle(0.4, 51, 10, 3000, 8000), 0.2, 0.4)
    return S.reverb(m.out(), 0.3, 0.2)


@sfx("Hearthstone")
def _():
    m = S.Mix()
    m.add(thump(90, 0.4, 2.0, 5), 0, 0.6)
    m.add(chord(["C4", "G4", "C5", "E5"], 1.3, "tri", 2.5, 0.04), 0.02, 0.8)
    m.add(shimmer(1.0, 800, 2400, 52), 0.1, 0.25)
    m.add(sparkle(0.8, 53, 16), 0.2, 0.4)
    return S.reverb(m.out(), 0.6, 0.35)


@sfx("StarAdd")
def _():
    m = S.Mix()
    m.add(fm_bell(S.note_freq("E6"), 0.45, 2.0, 2.0, 5), 0, 0.6)
    m.add(fm_bell(S.note_freq("B6"), 0.4, 2.0, 1.5, 6), 0.05, 0.4)
    m.add(sparkle(0.25, 61, 6, 5000, 9000), 0.03, 0.3)
    return m.out()


@sfx("LvUP")
def _():
    m = S.Mix()
    mel = ["G4", "C5", "E5", "G5", None, "E5", "G5", "C6"]
    steps = [0, 0.09, 0.18, 0.27, 0, 0.45, 0.54, 0.63]
    for n, at in zip(mel, steps):
        if n:
            d = 0.25 if n != "C6" else 0.9
            m.add(tone(S.note_freq(n), d, "square", a=0.005, curve=4) * 0.5 +
                  tone(S.note_freq(n) * 2, d, "sine", curve=6) * 0.3, at)
    m.add(chord(["C4", "E4", "G4"], 1.0, "saw", 3), 0.63, 0.35)
    m.add(sparkle(0.6, 71, 14), 0.6, 0.4)
    return S.reverb(S.lowpass(m.out(), 7000), 0.4, 0.25)


@sfx("win_good")
def _():
    m = S.Mix()
    mel = [("C5", 0.0, 0.14), ("C5", 0.14, 0.14), ("C5", 0.28, 0.14), ("C5", 0.42, 0.4), ("Ab4", 0.82, 0.35),
           ("Bb4", 1.12, 0.35), ("C5", 1.42, 0.15), ("Bb4", 1.57, 0.12), ("C5", 1.7, 0.9)]
    for n, at, d in mel:
        f = S.note_freq(n)
        m.add(tone(f, d + 0.1, "square", a=0.006, curve=2.5) * 0.4 + tone(f * 2, d + 0.1, "tri", curve=4) * 0.3, at)
    m.add(chord(["Ab3", "C4", "Eb4"], 0.5, "saw", 3), 0.82, 0.3)
    m.add(chord(["Bb3", "D4", "F4"], 0.5, "saw", 3), 1.12, 0.3)
    m.add(chord(["C4", "E4", "G4", "C5"], 1.1, "saw", 2.2), 1.7, 0.35)
    m.add(sparkle(0.8, 81, 16), 1.7, 0.35)
    return S.reverb(S.lowpass(m.out(), 6500), 0.5, 0.25)


@sfx("OOO")
def _():
    m = S.Mix()
    m.add(fm_bell(S.note_freq("C6"), 0.3, 1.0, 1.2, 6), 0, 0.6)
    m.add(fm_bell(S.note_freq("E6"), 0.5, 1.0, 1.2, 5), 0.09, 0.7)
    m.add(sparkle(0.2, 91, 5, 4000, 8000), 0.1, 0.25)
    return m.out()


@sfx("XXX")
def _():
    m = S.Mix()
    m.add(S.lowpass(S.square(220, 0.16), 2000) * S.env_adsr(0.16, 0.005, 0.02, 0.8, 0.04), 0, 0.5)
    m.add(S.lowpass(S.square(165, 0.28), 1500) * S.env_adsr(0.28, 0.005, 0.05, 0.8, 0.1), 0.15, 0.5)
    return m.out()


@sfx("Score2")
def _():
    m = S.Mix()
    for i in range(5):
        m.add(tone(1000 + i * 180, 0.045, "square", curve=6) * 0.3, i * 0.05)
    m.add(tone(2100, 0.15, "sine", curve=6), 0.25, 0.4)
    return S.lowpass(m.out(), 6000)


@sfx("GOAL")
def _():
    m = S.Mix()
    m.add(whoosh(0.25, 800, 6000, 101, peak=0.8), 0, 0.35)
    m.add(bell(S.note_freq("A6"), 0.5, 0.8), 0.18, 0.5)
    m.add(bell(S.note_freq("E7"), 0.4, 0.5), 0.2, 0.2)
    return m.out()


@sfx("YouT")
def _():
    m = S.Mix()
    for n, at, d in (("G5", 0, 0.12), ("D6", 0.12, 0.35)):
        f = S.note_freq(n)
        y = S.lowpass(S.saw(f, d) * 0.6 + S.square(f, d) * 0.4, 3500) * S.env_adsr(d, 0.01, 0.05, 0.7, d * 0.5)
        m.add(y, at, 0.4)
    m.add(sparkle(0.3, 111, 6, 4000, 8000), 0.12, 0.2)
    return S.reverb(m.out(), 0.3, 0.2)


@sfx("Lock")
def _():
    m = S.Mix()
    m.add(tone(1800, 0.05, "square", curve=5), 0, 0.25)
    m.add(tone(1800, 0.05, "square", curve=5), 0.08, 0.25)
    m.add(metal(2400, 0.3, 121), 0.16, 0.5)
    return S.lowpass(m.out(), 7000)


@sfx("Warning")
def _():
    m = S.Mix()
    for i in range(3):
        d = 0.34
        f = S.ramp([(0, 620), (d * 0.5, 880), (d, 620)], d)
        y = S.lowpass(S.square(f, d) * 0.5 + S.saw(f * 0.5, d) * 0.5, 3000) * S.env_adsr(d, 0.01, 0.05, 0.8, 0.08)
        m.add(y, i * 0.42, 0.5)
    m.add(rumble(1.3, 131), 0, 0.6)
    return S.reverb(m.out(), 0.5, 0.25)


@sfx("Run")
def _():
    m = S.Mix()
    m.add(footsteps(5, 0.075, 141, 140), 0, 0.7)
    m.add(whoosh(0.5, 500, 3000, 142, peak=0.5), 0.05, 0.6)
    return m.out()


@sfx("NotRun")
def _():
    m = S.Mix()
    m.add(impact(90, 0.25, 0.6, 151), 0, 0.8)
    m.add(S.lowpass(S.square(S.sweep(330, 140, 0.35), 0.35), 1800) * S.env_adsr(0.35, 0.01, 0.05, 0.7, 0.15), 0.1, 0.35)
    return m.out()


# ---------- states

@sfx("_stun")
def _():
    m = S.Mix()
    for i in range(6):
        f = 2200 + 500 * np.sin(i * 1.9)
        d = 0.11
        m.add(S.sine(S.ramp([(0, f), (d * 0.5, f * 1.25), (d, f)], d), d) * S.env_perc(d, curve=3), i * 0.1, 0.5)
    m.add(bell(1500, 0.6, 0.5), 0, 0.4)
    return S.reverb(m.out(), 0.3, 0.2)


@sfx("Poisoned")
def _():
    m = S.Mix()
    m.add(bubbles(0.3, 161, 7, 180, 500, 0.09), 0, 0.8)
    m.add(S.lowpass(S.noise(0.3, 162), 700) * S.env_perc(0.3, curve=4), 0, 0.4)
    return m.out()


@sfx("Poison_A")
def _():
    m = S.Mix()
    m.add(S.bandpass(S.noise(0.5, 171), 1500, 7000) * S.env_perc(0.5, a=0.005, curve=4), 0, 0.5)
    m.add(bubbles(0.45, 172, 9, 250, 800), 0.03, 0.7)
    m.add(impact(110, 0.2, 0.4, 173), 0, 0.5)
    return m.out()


@sfx("A515")
def _():
    m = S.Mix()
    m.add(reverse(splash(0.3, 181)) * 0.6, 0)
    m.add(splash(0.5, 182), 0.28, 0.9)
    m.add(impact(60, 0.4, 0.8, 183), 0.28, 0.8)
    return m.out()


@sfx("Cure")
def _():
    m = S.Mix()
    m.add(shimmer(0.8, 500, 1500, 191), 0, 0.35)
    m.add(arp(["C6", "E6", "G6", "C7"], 0.08, 0.4, "sine"), 0.05, 0.35)
    m.add(sparkle(0.6, 192, 12, 3000, 7000), 0.1, 0.3)
    return S.reverb(m.out(), 0.5, 0.3)


@sfx("DrinkWater")
def _():
    m = S.Mix()
    for i in range(3):
        d = 0.12
        g = S.sine(S.sweep(240, 420, d), d) * S.env_perc(d, a=0.01, curve=4)
        m.add(S.resonator(g, 500, 3) + g, i * 0.17, 0.6)
    m.add(bubbles(0.5, 201, 6, 500, 1000), 0.05, 0.3)
    m.add(sparkle(0.2, 202, 4, 3000, 6000), 0.5, 0.25)
    return m.out()


@sfx("Dragon_Fire")
def _():
    m = S.Mix()
    m.add(fire(1.0, 211), 0, 0.7)
    m.add(growl(90, 0.7, 212, "o", 0.8) * S.env_points([(0, 0), (0.15, 1), (0.7, 0)], 0.7), 0.05, 0.35)
    m.add(whoosh(0.6, 300, 2500, 213), 0, 0.5)
    return m.out()


@sfx("GodShield")
def _():
    m = S.Mix()
    d = 0.9
    hum = (S.saw(S.sweep(110, 165, d), d) * 0.5 + S.sine(S.sweep(220, 330, d), d))
    m.add(S.lowpass(hum, 1200) * S.env_points([(0, 0), (0.2, 1), (d, 0)], d), 0, 0.4)
    m.add(metal(1200, 0.8, 221, 3), 0.2, 0.4)
    m.add(shimmer(0.7, 1000, 2000, 222), 0.15, 0.2)
    return S.reverb(m.out(), 0.5, 0.3)


@sfx("GodTree")
def _():
    m = S.Mix()
    m.add(chord(["F4", "A4", "C5", "E5"], 1.1, "sine", 2.5, 0.06), 0, 0.6)
    m.add(S.bandpass(S.noise(1.0, 231, "pink"), 2000, 8000) * S.env_points([(0, 0), (0.3, 1), (1.0, 0)], 1.0) * S.tremolo(np.ones(S.n_samples(1.0)), 9, 0.6), 0, 0.3)
    m.add(sparkle(0.8, 232, 12, 2000, 5000), 0.15, 0.3)
    return S.reverb(m.out(), 0.6, 0.3)


@sfx("HolyDef")
def _():
    m = S.Mix()
    m.add(bell(S.note_freq("E6"), 0.6, 1.0), 0, 0.6)
    m.add(metal(3000, 0.3, 241), 0, 0.3)
    m.add(shimmer(0.5, 1500, 3000, 242), 0.03, 0.2)
    return S.reverb(m.out(), 0.4, 0.3)


# ---------- generic hits

@sfx("hitwave")
def _():
    m = S.Mix()
    m.add(impact(55, 0.5, 0.7, 251), 0, 0.9)
    m.add(whoosh(0.4, 3000, 300, 252, peak=0.1), 0, 0.6)
    return m.out()


@sfx("w2")
def _():
    m = S.Mix()
    m.add(whoosh(0.15, 800, 3000, 261, peak=0.8), 0, 0.4)
    m.add(explosion(0.6, 262, 1.3) * 0.8, 0.12)
    m.add(rumble(0.6, 263), 0.12, 0.6)
    return m.out()


@sfx("w22")
def _():
    m = S.Mix()
    m.add(whoosh(0.3, 300, 1500, 271, peak=0.7), 0, 0.7)
    m.add(impact(45, 0.45, 0.9, 272, 1500), 0.25, 1.0)
    return m.out()


@sfx("_archer_attack")
def _():
    m = S.Mix()
    m.add(twang(196, 0.3, 281), 0, 0.6)
    m.add(whoosh(0.2, 2500, 6000, 282, q=2.5, peak=0.3), 0.03, 0.4)
    m.add(impact(180, 0.1, 0.7, 283, 4000), 0.22, 0.5)
    return m.out()


@sfx("BEE_hit")
def _():
    m = S.Mix()
    m.add(buzz(240, 0.15, 291) * S.env_points([(0, 0), (0.03, 1), (0.15, 0)], 0.15), 0, 0.5)
    m.add(impact(200, 0.12, 0.8, 292, 5000), 0.1, 0.7)
    return m.out()


@sfx("BC_TT")
def _():
    m = S.Mix()
    m.add(metal(1800, 0.12, 301, 8), 0, 0.5)
    m.add(metal(2400, 0.15, 302, 8), 0.12, 0.5)
    m.add(whoosh(0.3, 1000, 5000, 303, peak=0.9), 0.15, 0.5)
    return m.out()


@sfx("wolf_attack")
def _():
    m = S.Mix()
    for i in range(3):
        m.add(slash(0.16, 311 + i, 7000, 2500), i * 0.04, 0.5)
    m.add(impact(150, 0.15, 0.5, 315), 0.12, 0.5)
    return m.out()


@sfx("wlof_A")
def _():
    d = 0.55
    g = growl(S.ramp([(0, 110), (0.15, 150), (d, 90)], d), d, 321, "a", 0.9)
    return g * S.env_points([(0, 0), (0.05, 1), (0.35, 0.8), (d, 0)], d)


@sfx("wolf_Eyes")
def _():
    m = S.Mix()
    d = 0.9
    m.add((S.sine(S.sweep(1200, 1800, d), d) + S.sine(S.sweep(1270, 1900, d), d)) * S.env_points([(0, 0), (0.3, 1), (d, 0)], d), 0, 0.25)
    m.add(growl(75, d, 331, "o", 0.6) * S.env_points([(0, 0), (0.4, 1), (d, 0)], d), 0, 0.4)
    m.add(metal(2600, 0.4, 332), 0.25, 0.3)
    return S.reverb(m.out(), 0.5, 0.3)


# ---------- the archer

@sfx("Archer/SPIN")
def _():
    d = 0.85
    m = S.Mix()
    m.add(S.bandpass(S.noise(d, 341), 800, 5000) * S.tremolo(np.ones(S.n_samples(d)), S.ramp([(0, 12), (d, 40)], d).mean(), 0.8) * S.env_points([(0, 0), (0.3, 0.7), (0.8, 1), (d, 0)], d), 0, 0.5)
    m.add(S.sine(S.sweep(300, 1200, d), d) * S.env_points([(0, 0), (0.6, 0.6), (d, 0)], d), 0, 0.2)
    m.add(twang(220, 0.25, 342), 0.6, 0.5)
    return m.out()


@sfx("Archer/Skill3_2")
def _():
    m = S.Mix()
    m.add(whoosh(0.08, 3000, 7000, 351, q=2.5), 0, 0.4)
    m.add(impact(160, 0.16, 0.9, 352, 3500), 0.06, 0.8)
    return m.out()


@sfx("Archer/ef_entry")
def _():
    m = S.Mix()
    m.add(whoosh(0.6, 400, 7000, 361, peak=0.75), 0, 0.6)
    m.add(S.sine(S.sweep(400, 1600, 0.6), 0.6) * S.env_points([(0, 0), (0.5, 1), (0.6, 0)], 0.6), 0, 0.2)
    m.add(fm_bell(S.note_freq("A6"), 0.4, 2.0, 1.0), 0.5, 0.35)
    return S.reverb(m.out(), 0.3, 0.2)


# ---------- queen bee

@sfx("BeeQueen/Army")
def _():
    d = 1.2
    m = S.Mix(d)
    rng = np.random.default_rng(371)
    for i in range(7):
        f = rng.uniform(190, 330)
        m.add(buzz(f, d, 372 + i, vib=rng.uniform(5, 9)), 0, 0.25)
    return m.out() * S.env_points([(0, 0), (0.4, 1), (0.9, 1), (d, 0)], d)


@sfx("BeeQueen/BQ_BeeFly")
def _():
    d = 0.8
    y = buzz(S.ramp([(0, 300), (0.4, 340), (d, 230)], d), d, 381)
    pan = S.env_points([(0, 0.1), (0.4, 1), (d, 0.1)], d)
    return y * pan


@sfx("BeeQueen/BQ_C")
def _():
    m = S.Mix()
    for i, n in enumerate(["F5", "A5", "C6", "F6", "A6"]):
        m.add(tone(S.note_freq(n), 0.8, "tri", curve=3), i * 0.05, 0.35)
    m.add(shimmer(0.9, 700, 1400, 391), 0.1, 0.2)
    return S.reverb(m.out(), 0.5, 0.3)


@sfx("BeeQueen/BQ_C2")
def _():
    m = S.Mix()
    m.add(S.sine(S.sweep(600, 1100, 0.15), 0.15) * S.env_perc(0.15, a=0.01, curve=4), 0, 0.5)
    m.add(sparkle(0.15, 401, 4, 3000, 6000), 0.05, 0.3)
    return m.out()


@sfx("BeeQueen/BQ_HA")
def _():
    y = voice([("a", 0.32, 360, 300, 1.0, True)], 411, breath=0.5)
    return S.reverb(y, 0.3, 0.2)


@sfx("BeeQueen/BQ_Solemn")
def _():
    d = 2.0
    m = S.Mix()
    for i, n in enumerate(["D3", "A3", "D4", "F4"]):
        f = S.note_freq(n)
        src = S.saw(f * (1 + 0.004 * np.sin(2 * np.pi * (4 + i) * S.timeline(d))), d)
        y = formant(src, "o") * S.env_points([(0, 0), (1.2, 1), (1.8, 1), (d, 0)], d)
        m.add(y / (np.max(np.abs(y)) or 1), 0, 0.25)
    m.add(shimmer(1.6, 400, 2000, 421), 0.4, 0.2)
    m.add(rumble(d, 422), 0, 0.3)
    return S.reverb(m.out(), 0.7, 0.35)


@sfx("BeeQueen/BQ_Solemn2")
def _():
    m = S.Mix()
    m.add(metal(900, 0.7, 431, 3), 0, 0.6)
    m.add(explosion(0.7, 432, 1.2), 0, 0.6)
    m.add(bell(S.note_freq("D5"), 0.8, 0.6), 0, 0.3)
    return S.reverb(m.out(), 0.5, 0.25)


# ---------- cats

@sfx("CatArcher/arrow")
def _():
    m = S.Mix()
    m.add(twang(330, 0.18, 441), 0, 0.5)
    m.add(whoosh(0.12, 4000, 8000, 442, q=3, peak=0.2), 0.02, 0.4)
    m.add(impact(240, 0.09, 0.8, 443, 5000), 0.12, 0.5)
    return m.out()


@sfx("CatArcher/Cat_Repel")
def _():
    m = S.Mix()
    m.add(impact(70, 0.35, 0.7, 451), 0, 0.9)
    m.add(whoosh(0.35, 3000, 400, 452, peak=0.15), 0.05, 0.5)
    return m.out()


@sfx("CatAssassin/CA_NA")
def _():
    m = S.Mix()
    m.add(slash(0.12, 461, 8000, 3000), 0, 0.6)
    m.add(metal(3500, 0.15, 462, 9), 0.07, 0.35)
    m.add(slash(0.12, 463, 8000, 3000), 0.14, 0.6)
    m.add(metal(4200, 0.15, 464, 9), 0.21, 0.35)
    return m.out()


@sfx("CatAssassin/CA_SS")
def _():
    m = S.Mix()
    m.add(whoosh(0.5, 800, 4000, 471, peak=0.5), 0, 0.5)
    m.add(sparkle(0.45, 472, 10, 1500, 4000), 0.05, 0.5)
    m.add(S.sine(S.sweep(600, 300, 0.4), 0.4) * S.env_perc(0.4, a=0.05, curve=3), 0.05, 0.25)
    return S.reverb(m.out(), 0.3, 0.2)


@sfx("CatAssassin/Puru")
def _():
    d = 0.45
    src = S.lowpass(S.saw(S.ramp([(0, 140), (d, 180)], d), d), 1500)
    y = formant(src, "u") * S.tremolo(np.ones(S.n_samples(d)), 26, 0.9)
    y = y / (np.max(np.abs(y)) or 1) * S.env_points([(0, 0), (0.05, 1), (0.35, 0.8), (d, 0)], d)
    return y


@sfx("Warrior/cat")
def _():
    d = 0.55
    f = S.ramp([(0, 560), (0.15, 820), (0.35, 700), (d, 480)], d)
    src = S.lowpass(S.saw(f, d), 6000)
    y1 = formant(src, "i")
    y2 = formant(src, "a")
    y3 = formant(src, "o")
    w = S.ramp([(0, 0), (0.12, 1), (0.4, 2), (d, 2)], d)
    y = np.where(w < 1, y1 * (1 - w) + y2 * w, y2 * (2 - w) + y3 * (w - 1))
    y = y / (np.max(np.abs(y)) or 1) * S.env_adsr(d, 0.03, 0.1, 0.8, 0.2)
    return S.reverb(y, 0.3, 0.2)


# ---------- the dark magician

@sfx("Demona/Chain")
def _():
    m = S.Mix()
    rng = np.random.default_rng(481)
    for i in range(4):
        m.add(clink(rng.uniform(1800, 3200), 482 + i), i * 0.045 + rng.uniform(0, 0.01), rng.uniform(0.4, 0.7))
    m.add(impact(130, 0.15, 0.4, 487), 0, 0.4)
    return m.out()


@sfx("Demona/D_HA")
def _():
    y = voice([("a", 0.38, 240, 190, 1.0, True)], 491, breath=0.6)
    return S.reverb(S.drive(y * 1.5, 1.5), 0.5, 0.3)


@sfx("Demona/D_HA2")
def _():
    y = voice([("e", 0.13, 300, 280, 1.0, True), ("e", 0.13, 290, 270, 0.9, True), ("e", 0.2, 280, 220, 0.8, True)], 501, breath=0.5)
    return S.reverb(y, 0.5, 0.3)


@sfx("Demona/V_M")
def _():
    m = S.Mix()
    d = 0.8
    m.add(bubbles(0.7, 511, 12, 120, 400, 0.1), 0, 0.6)
    m.add(S.lowpass(S.saw(S.sweep(80, 160, d), d), 800) * S.env_points([(0, 0), (0.3, 1), (d, 0)], d), 0, 0.4)
    m.add(whoosh(d, 300, 1200, 512), 0, 0.3)
    return S.reverb(m.out(), 0.4, 0.3)


@sfx("Demona/V_M2")
def _():
    d = 1.0
    m = S.Mix()
    for f in (55, 58.3, 82.4):
        m.add(S.lowpass(S.saw(f, d), 600) * S.env_points([(0, 0), (0.4, 1), (d, 0)], d), 0, 0.3)
    m.add(S.sine(S.sweep(900, 600, d), d) * S.env_points([(0, 0), (0.5, 1), (d, 0)], d) * S.tremolo(np.ones(S.n_samples(d)), 6, 0.7), 0, 0.12)
    return S.reverb(m.out(), 0.6, 0.35)


# ---------- slimes

@sfx("GoldSlime/BUG01")
def _():
    d = 1.0
    m = S.Mix()
    m.add(S.bandpass(S.noise(d, 521), 2000, 9000) * S.env_points([(0, 0), (0.2, 1), (d, 0)], d), 0, 0.5)
    m.add(bubbles(0.8, 522, 10, 150, 400, 0.12), 0.1, 0.5)
    return m.out()


@sfx("GoldSlime/GoldAttack")
def _():
    m = S.Mix()
    rng = np.random.default_rng(531)
    for i in range(12):
        m.add(metal(rng.uniform(2500, 4500), 0.25, 532 + i, 6), rng.uniform(0, 0.55), rng.uniform(0.25, 0.55))
    m.add(impact(80, 0.3, 0.5, 550), 0, 0.6)
    return m.out()


@sfx("GoldSlime/GoldSlime_Atk")
def _():
    m = S.Mix()
    d = 0.35
    m.add(S.sine(S.sweep(320, 90, d), d) * S.env_perc(d, a=0.005, curve=5), 0, 0.7)
    m.add(S.lowpass(S.noise(0.2, 561), 1500) * S.env_perc(0.2, curve=6), 0.02, 0.6)
    m.add(impact(60, 0.3, 0.3, 562), 0.05, 0.6)
    return m.out()


@sfx("Slime/Attack")
def _():
    d = 0.28
    m = S.Mix()
    m.add(S.sine(S.ramp([(0, 200), (0.08, 500), (d, 150)], d), d) * S.env_perc(d, a=0.01, curve=4), 0, 0.7)
    m.add(S.lowpass(S.noise(0.12, 571), 1200) * S.env_perc(0.12, curve=5), 0.1, 0.5)
    return m.out()


@sfx("Slime/FrostShock")
def _():
    m = S.Mix()
    m.add(impact(120, 0.25, 0.6, 581), 0, 0.6)
    m.add(shatter(0.35, 582, 12), 0.02, 0.6)
    m.add(shimmer(0.5, 2000, 3000, 583), 0.05, 0.15)
    return m.out()


# ---------- the magician

@sfx("Magician/02wind02")
def _():
    return wind(1.2, 591, 350, 1800)


@sfx("Magician/IceBreak")
def _():
    m = S.Mix()
    m.add(shatter(0.4, 601, 20), 0, 0.8)
    m.add(impact(140, 0.2, 0.4, 602), 0, 0.4)
    return m.out()


@sfx("Magician/MM")
def _():
    m = S.Mix()
    m.add(whoosh(0.15, 600, 3000, 611, peak=0.8), 0, 0.5)
    m.add(explosion(0.35, 612, 0.7), 0.12, 0.6)
    m.add(fire(0.3, 613), 0.12, 0.3)
    return m.out()


@sfx("Magician/M_Natk")
def _():
    m = S.Mix()
    d = 0.25
    m.add(S.lowpass(S.square(S.sweep(1800, 500, d), d), 5000) * S.env_perc(d, curve=4), 0, 0.3)
    m.add(sparkle(0.3, 621, 8, 3000, 7000), 0, 0.4)
    m.add(impact(200, 0.12, 0.5, 622), 0.2, 0.4)
    return m.out()


@sfx("Magician/M_Thunder")
def _():
    m = S.Mix()
    crack = S.highpass(S.noise(0.25, 631), 800) * S.env_perc(0.25, a=0.001, curve=8)
    m.add(S.drive(crack * 2, 2), 0, 0.7)
    m.add(S.crackle(0.4, 632, 200) * S.env_perc(0.4, curve=4), 0, 0.4)
    m.add(rumble(1.1, 633, 150), 0.05, 1.0)
    return m.out()


# ---------- skeletons and the soul

@sfx("SkullSoldier/SSD")
def _():
    m = S.Mix()
    m.add(impact(100, 0.3, 0.9, 641, 2500), 0, 0.9)
    m.add(metal(700, 0.4, 642, 4), 0, 0.4)
    return m.out()


@sfx("SkullSoldier/SS_ATK")
def _():
    m = S.Mix()
    m.add(slash(0.16, 651, 6000, 1800), 0, 0.6)
    m.add(metal(1600, 0.3, 652, 5), 0.1, 0.45)
    m.add(impact(130, 0.15, 0.5, 653), 0.1, 0.5)
    return m.out()


@sfx("SkullSoldier/Sk_1")
def _():
    m = S.Mix()
    d = 0.5
    m.add(S.crackle(d, 661, 300) * S.env_points([(0, 0.2), (d * 0.8, 1), (d, 0)], d), 0, 0.5)
    m.add(S.lowpass(S.saw(S.sweep(100, 400, d), d), 2500) * S.env_points([(0, 0), (0.4, 1), (d, 0)], d), 0, 0.3)
    m.add(S.highpass(S.noise(0.15, 662), 1000) * S.env_perc(0.15, curve=6), d - 0.08, 0.6)
    return m.out()


@sfx("SkullSoldier/Sk_2")
def _():
    d = 0.6
    m = S.Mix()
    m.add(S.bandpass(S.square(S.ramp([(0, 120), (d, 90)], d), d) * (1 + 0.6 * S.noise(d, 671)), 200, 5000) * S.env_perc(d, a=0.003, curve=3), 0, 0.4)
    m.add(S.crackle(d, 672, 250) * S.env_perc(d, curve=3), 0, 0.5)
    return m.out()


@sfx("SkullSoldier/Sk_3")
def _():
    m = S.Mix()
    d = 1.0
    rng = np.random.default_rng(681)
    for i in range(8):
        m.add(S.bandpass(S.noise(0.05, 682 + i), 1500, 5000) * S.env_perc(0.05, curve=5) + tone(rng.uniform(700, 1400), 0.05, "tri", curve=8) * 0.5, i * 0.045, 0.5)
    horn = S.lowpass(S.saw(S.ramp([(0, 110), (0.2, 147), (d, 147)], d), d), 1200) * S.env_adsr(d, 0.08, 0.1, 0.8, 0.3)
    m.add(horn, 0.2, 0.45)
    return S.reverb(m.out(), 0.5, 0.3)


@sfx("Soul/Soulstrike_3")
def _():
    m = S.Mix()
    m.add(reverse(whoosh(0.35, 500, 3000, 691, peak=0.3)), 0, 0.6)
    d = 0.5
    m.add((S.sine(S.sweep(700, 350, d), d) + 0.5 * S.sine(S.sweep(740, 370, d), d)) * S.env_perc(d, a=0.02, curve=3), 0.25, 0.35)
    m.add(impact(90, 0.2, 0.4, 692), 0.32, 0.5)
    return S.reverb(m.out(), 0.5, 0.35)


# ---------- wolves

@sfx("SnowWolf/SW_H")
def _():
    m = S.Mix()
    m.add(impact(160, 0.15, 0.7, 701), 0, 0.6)
    m.add(shatter(0.25, 702, 10), 0.01, 0.5)
    m.add(growl(120, 0.2, 703, "a", 0.7) * S.env_perc(0.2, a=0.01, curve=3), 0, 0.3)
    return m.out()


@sfx("SnowWolf/SW_S")
def _():
    m = S.Mix()
    m.add(wind(0.8, 711, 600, 3000), 0, 0.8)
    m.add(shimmer(0.7, 1800, 2600, 712), 0.05, 0.15)
    return m.out()


@sfx("SnowWolf/SW_SS")
def _():
    d = 1.2
    f = S.ramp([(0, 300), (0.25, 520), (0.8, 560), (d, 380)], d)
    src = S.lowpass(S.saw(f * (1 + 0.01 * np.sin(2 * np.pi * 5.5 * S.timeline(d))), d), 4000)
    y = formant(src, "u") * 0.6 + formant(src, "o") * 0.4
    y = y / (np.max(np.abs(y)) or 1) * S.env_points([(0, 0), (0.2, 1), (0.9, 0.8), (d, 0)], d)
    return S.reverb(y, 0.7, 0.4)


# ---------- the cat warrior

@sfx("Warrior/FireBoom")
def _():
    m = S.Mix()
    m.add(explosion(1.0, 721, 1.5), 0, 0.9)
    m.add(fire(0.8, 722), 0.05, 0.4)
    return m.out()


@sfx("Warrior/W33")
def _():
    m = S.Mix()
    for i in range(3):
        m.add(thump(55, 0.18, 2.0, 10), i * 0.22, 0.8)
        m.add(thump(55, 0.15, 2.0, 10), i * 0.22 + 0.09, 0.5)
    m.add(growl(S.sweep(90, 160, 0.6), 0.6, 731, "a", 0.7) * S.env_points([(0, 0), (0.4, 1), (0.6, 0)], 0.6), 0.3, 0.3)
    return m.out()


@sfx("Warrior/WATK")
def _():
    m = S.Mix()
    m.add(slash(0.18, 741, 5000, 1200), 0, 0.6)
    m.add(impact(90, 0.25, 0.8, 742), 0.12, 0.9)
    m.add(metal(1100, 0.25, 743, 6), 0.12, 0.25)
    return m.out()


@sfx("Warrior/W_fire")
def _():
    m = S.Mix()
    m.add(whoosh(0.5, 200, 2000, 751, peak=0.8), 0, 0.6)
    m.add(fire(1.1, 752), 0.3, 0.7)
    m.add(metal(900, 0.6, 753, 3), 0.4, 0.25)
    return m.out()


# ---------- the snow goddess

@sfx("Yukihime/123")
def _():
    m = S.Mix()
    for i, n in enumerate(["E6", "G#6", "B6"]):
        m.add(fm_bell(S.note_freq(n), 0.45, 1.0, 1.5, 5), i * 0.17, 0.5)
    m.add(sparkle(0.5, 761, 10, 3000, 7000), 0.34, 0.3)
    m.add(shimmer(0.6, 1200, 2400, 762), 0.3, 0.15)
    return S.reverb(m.out(), 0.5, 0.3)


@sfx("Yukihime/Cin")
def _():
    m = S.Mix()
    m.add(bell(S.note_freq("B6"), 0.7, 1.2), 0, 0.6)
    m.add(bell(S.note_freq("F#7"), 0.5, 0.8), 0.03, 0.3)
    m.add(sparkle(0.3, 771, 6, 5000, 9000), 0.02, 0.3)
    return S.reverb(m.out(), 0.5, 0.3)


@sfx("Yukihime/MM")
def _():
    m = S.Mix()
    m.add(footsteps(8, 0.05, 781, 200, 0.6), 0, 0.5)
    m.add(whoosh(0.5, 800, 4000, 782, peak=0.5), 0, 0.5)
    m.add(voice([("i", 0.12, 900, 1000, 1.0, False)], 783), 0.05, 0.15)
    return m.out()


@sfx("Yukihime/MMHIT")
def _():
    m = S.Mix()
    m.add(impact(130, 0.15, 0.5, 791), 0, 0.6)
    m.add(S.bandpass(S.noise(0.2, 792), 1500, 6000) * S.env_perc(0.2, a=0.002, curve=5), 0, 0.6)
    m.add(S.crackle(0.15, 793, 150) * S.env_perc(0.15), 0, 0.3)
    return m.out()


@sfx("Yukihime/YH_HA")
def _():
    y = voice([("a", 0.26, 520, 620, 1.0, True)], 801, breath=0.35)
    return S.reverb(y, 0.3, 0.2)


@sfx("Yukihime/Yuki_Water")
def _():
    m = S.Mix()
    d = 1.0
    m.add(S.sweep_filter(S.noise(d, 811, "pink"), S.ramp([(0, 400), (0.3, 3000), (d, 600)], d), "lowpass") * S.env_points([(0, 0), (0.25, 1), (d, 0)], d), 0, 0.8)
    m.add(bubbles(0.8, 812, 14, 400, 1600), 0.1, 0.4)
    m.add(splash(0.4, 813), 0.2, 0.4)
    return m.out()


# ================================================================= render


# what each sound is, for the asset list
NOTES = {
    'A515': 'venom burst: sucked-in splash then a wet boom',
    'Archer/SPIN': 'spinning poison arrow: whirr rising into a bow release',
    'Archer/Skill3_2': 'one arrow of the arrow rain landing: whiz and thunk',
    'Archer/ef_entry': 'haste/buff: airy rising whoosh with a chime',
    'BC_TT': "bee chief's thorn: two metal ticks and a stab",
    'BEE_hit': 'bee sting: short buzz and a stab',
    'Back': 'hero switch: whoosh and a pop',
    'BeeQueen/Army': 'swarm of guard bees buzzing up',
    'BeeQueen/BQ_BeeFly': 'a bee flying past',
    'BeeQueen/BQ_C': 'royal jelly cast: sweet harp chord',
    'BeeQueen/BQ_C2': 'royal jelly heal pulse: small bloop and sparkle',
    'BeeQueen/BQ_HA': 'Queen Bee\'s shout "ha!"',
    'BeeQueen/BQ_Solemn': 'solemn charge: rising choir drone',
    'BeeQueen/BQ_Solemn2': 'punishment lance impact: metal strike and boom',
    'Buy': 'coins: shop purchase',
    'Cane': 'title wand chime: sparkle and rising bells',
    'CatArcher/Cat_Repel': 'knock-back thump',
    'CatArcher/arrow': "panther's light bow shot",
    'CatAssassin/CA_NA': 'double dagger slash',
    'CatAssassin/CA_SS': 'catnip: mystic whoosh and sparkle',
    'CatAssassin/Puru': 'cat purr',
    'Cure': 'heal: soft rising shimmer',
    'Demona/Chain': 'chain clank',
    'Demona/D_HA': 'Dark Magician\'s dark "hah!"',
    'Demona/D_HA2': 'Dark Magician\'s laugh "hehehe"',
    'Demona/V_M': 'black mold cast: dark bubbling swirl',
    'Demona/V_M2': 'low dark swell',
    'Dragon_Fire': 'Dragon Fire potion: fire roar',
    'DrinkWater': 'drinking a potion: gulps',
    'GOAL': 'speed gauge full: whoosh and bell',
    'GoJyuOn': 'kana book page change: paper swish and chime',
    'GodShield': 'shield up: rising hum and metal shimmer',
    'GodTree': "Tree God's potion: airy chord and leaves",
    'GoldSlime/BUG01': 'poison cloud hiss',
    'GoldSlime/GoldAttack': 'gold rush: coins clattering',
    'GoldSlime/GoldSlime_Atk': 'heavy slime splat',
    'Hearthstone': 'mastery upgrade: deep magical chord',
    'HolyDef': 'holy barrier block: bright bell',
    'Lock': 'distance advantage lock-on: beeps and ring',
    'LvUP': 'level up fanfare',
    'Magician/02wind02': 'wind gust',
    'Magician/IceBreak': 'ice shatter',
    'Magician/MM': 'fireball hit: small fiery boom',
    'Magician/M_Natk': 'magic bolt: pew and sparkle',
    'Magician/M_Thunder': 'thunder crack and rumble',
    'NotRun': 'escape failed: thud and falling tone',
    'OOO': 'right answer: two bright dings',
    'Poison_A': 'poison hit: sizzle and bubbles',
    'Poisoned': 'poison tick: low gurgle',
    'Run': 'escape: running footsteps and whoosh',
    'Score2': 'attack percentage count-up ticks',
    'SkullSoldier/SSD': 'shield bash',
    'SkullSoldier/SS_ATK': 'sword slash hit',
    'SkullSoldier/Sk_1': 'lightning gathering: crackle rising',
    'SkullSoldier/Sk_2': 'paralysis zap',
    'SkullSoldier/Sk_3': 'war cry: bone rattle and horn',
    'Slime/Attack': 'slime bounce squish',
    'Slime/FrostShock': 'frosty crystal hit',
    'SnowWolf/SW_H': 'icy bite crunch',
    'SnowWolf/SW_S': 'icy wind blast',
    'SnowWolf/SW_SS': 'wolf howl',
    'Soul/Soulstrike_3': 'ghostly strike: reversed whoosh and eerie tone',
    'StarAdd': 'star lit: bright ping',
    'Touch': 'soft click (page tabs, menus)',
    'Touch2': 'soft two-tone pop (open, confirm)',
    'Touch3': 'gentle tick (hold-to-read note)',
    'Updata': 'stat raised: rising arpeggio',
    'Warning': 'boss warning alarm',
    'Warrior/FireBoom': 'raging flame explosion',
    'Warrior/W33': 'wild heart: heartbeats and a roar',
    'Warrior/WATK': 'heavy sword hit',
    'Warrior/W_fire': 'flame sword ignition',
    'Warrior/cat': 'cat meow',
    'XXX': 'wrong answer: low buzzer',
    'YouT': 'your turn: two-note call',
    'Yukihime/123': 'seduction: three charm bells',
    'Yukihime/Cin': 'cleansing crystal cling',
    'Yukihime/MM': 'snow beasts rushing: pattering and whoosh',
    'Yukihime/MMHIT': 'snowball hit: soft crunchy thud',
    'Yukihime/YH_HA': 'Snow Goddess\'s shout "ya!"',
    'Yukihime/Yuki_Water': 'water wave splash',
    '_archer_attack': 'bow shot: twang, whiz, thunk',
    '_stun': 'stunned: circling tweets',
    'hitwave': 'shockwave hit',
    'w2': 'ground slam',
    'w22': "giant's club: heavy whoosh and thud",
    'win_good': 'victory jingle',
    'wlof_A': 'wolf snarl',
    'wolf_Eyes': 'eerie glare: dissonant shimmer and growl',
    'wolf_attack': 'claw swipe',
}


# peak level per sound (dBFS); interface sounds sit well below the hits
LEVELS = {
    "Touch": -9, "Touch2": -8, "Touch3": -10, "Score2": -9, "GoJyuOn": -6, "Lock": -6,
    "Back": -5, "Buy": -5, "Updata": -5, "StarAdd": -5, "OOO": -5, "XXX": -6, "GOAL": -6,
    "YouT": -5, "Cane": -4, "Hearthstone": -4, "LvUP": -4, "win_good": -4, "Warning": -3,
    "_stun": -4, "Poisoned": -4, "Cure": -4, "BeeQueen/BQ_C2": -5, "DrinkWater": -4,
}


def render(name):
    x = np.asarray(SFX[name](), dtype=float)
    if x.ndim > 1:
        x = x.mean(axis=1)
    x = S.trim_tail(x, 1e-3 * (np.max(np.abs(x)) or 1))
    x = S.fade(x, 0.001, 0.015)
    return S.normalize(x, LEVELS.get(name, -1.5))


def main(argv):
    out = argv[1] if len(argv) > 1 else DEFAULT_OUT
    names = argv[2:] or sorted(SFX)
    for name in names:
        x = render(name)
        S.write_ogg(os.path.join(out, name + ".ogg"), x, quality=3)
        print(f"{name:28s} {len(x) / S.SR:5.2f}s")


if __name__ == "__main__":
    main(sys.argv)
