"""The three music loops of KanaTower, written as note data and rendered by synth.py.

Usage: python3 tools/audio/music.py [OUT_DIR] [Home|Battle|Tension ...]
Writes OUT_DIR/<Track>.ogg (default assets/Resources/Music), stereo, seamless loops:
whatever rings past the loop end (release tails, reverb) is folded back onto the start.
"""
import os
import sys

import numpy as np
from scipy import signal

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import synth as S  # noqa: E402

HERE = os.path.dirname(os.path.abspath(__file__))
DEFAULT_OUT = os.path.normpath(os.path.join(HERE, "..", "..", "assets", "Resources", "Music"))

# ================================================================= note data helpers

NOTE_NAMES = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}
QUALITIES = {"": [0, 4, 7], "m": [0, 3, 7], "dim": [0, 3, 6], "sus": [0, 5, 7], "7": [0, 4, 7, 10],
             "m7": [0, 3, 7, 10], "maj7": [0, 4, 7, 11], "5": [0, 7, 12]}


def midi(name):
    n = NOTE_NAMES[name[0]]
    i = 1
    while i < len(name) and name[i] in "#b":
        n += 1 if name[i] == "#" else -1
        i += 1
    return 12 * (int(name[i:]) + 1) + n


def parse_line(text):
    """'A4:1 C5:0.5 r:1' -> [(midi or None, beats)]"""
    out = []
    for tok in text.split():
        name, beats = tok.split(":")
        out.append((None if name == "r" else midi(name), float(beats)))
    return out


def chord_notes(symbol, octave=3):
    """'Am' -> midi notes of the triad rooted in the given octave; 'C/E' puts E in the bass."""
    bass = None
    if "/" in symbol:
        symbol, bass = symbol.split("/")
    root = symbol[0]
    i = 1
    acc = 0
    while i < len(symbol) and symbol[i] in "#b":
        acc += 1 if symbol[i] == "#" else -1
        i += 1
    qual = symbol[i:]
    base = 12 * (octave + 1) + NOTE_NAMES[root] + acc
    notes = [base + iv for iv in QUALITIES[qual]]
    if bass:
        b = 12 * (octave + 1) + NOTE_NAMES[bass[0]] + (1 if "#" in bass else -1 if "b" in bass[1:] else 0)
        bass_note = b if b <= base else b - 12
    else:
        bass_note = base
    return notes, bass_note


# ================================================================= instruments


def pluck(f, dur, seed, bright=0.5, decay=0.996):
    """Karplus-Strong string: a delay line with an averaging loop filter."""
    n = S.n_samples(dur)
    period = max(2, int(round(S.SR / f)))
    rng = np.random.default_rng(seed)
    exc = np.zeros(n)
    burst = rng.uniform(-1, 1, period)
    burst = S.lowpass(burst, 1500 + 8000 * bright)
    exc[:period] = burst
    # y[n] = exc[n] + decay * (y[n - P] + y[n - P - 1]) / 2, computed a period at a time
    y = np.zeros(n + period + 1)
    y[period + 1:period + 1 + n] = exc
    off = period + 1
    for start in range(off, off + n, period):
        end = min(start + period, off + n)
        y[start:end] += decay * 0.5 * (y[start - period:end - period] + y[start - period - 1:end - period - 1])
    y = y[off:]
    return S.fade(y / (np.max(np.abs(y)) or 1), 0.001, 0.05)


def soft_lead(f, dur, seed=0):
    """Flute-like: sine plus a little triangle, delayed vibrato, breath."""
    d = dur + 0.12
    t = S.timeline(d)
    vib = 1 + 0.006 * np.sin(2 * np.pi * 5.2 * t) * np.clip((t - 0.18) / 0.2, 0, 1)
    y = S.sine(f * vib, d) * 0.8 + S.triangle(f * vib, d) * 0.25 + S.sine(2 * f * vib, d) * 0.12
    y += S.bandpass(S.noise(d, seed), 1500, 6000) * 0.025
    return y * S.env_adsr(d, 0.04, 0.1, 0.75, 0.12)


def square_lead(f, dur, duty=0.25, cut=3800):
    d = dur + 0.06
    t = S.timeline(d)
    vib = 1 + 0.005 * np.sin(2 * np.pi * 6 * t) * np.clip((t - 0.12) / 0.15, 0, 1)
    y = S.square(f * vib, d, duty) * 0.6 + S.saw(f * vib * 1.003, d) * 0.3
    return S.lowpass(y, cut) * S.env_adsr(d, 0.008, 0.08, 0.7, 0.06)


def brass(f, dur):
    d = dur + 0.1
    y = S.saw(f, d) + S.saw(f * 1.004, d) * 0.7
    cut = S.ramp([(0, 600), (0.06, 3200), (0.3, 1800), (d, 1400)], d)
    y = S.sweep_filter(y, cut, "lowpass")
    return y * S.env_adsr(d, 0.03, 0.15, 0.75, 0.1) * 0.6


def pad(notes, dur, cut=1600, attack=0.35):
    d = dur + 0.5
    out = np.zeros(S.n_samples(d))
    for m in notes:
        f = S.midi_freq(m)
        for det in (0.996, 1.0, 1.005):
            out += S.saw(f * det, d)
    out = S.lowpass(out / (len(notes) * 3), cut, 2)
    return out * S.env_adsr(d, attack, 0.2, 0.85, 0.5)


def organ(notes, dur):
    d = dur + 0.2
    out = np.zeros(S.n_samples(d))
    for m in notes:
        f = S.midi_freq(m)
        out += S.sine(f, d) + 0.4 * S.sine(2 * f, d) + 0.15 * S.sine(3 * f, d)
    return out / len(notes) * S.env_adsr(d, 0.05, 0.1, 0.9, 0.2)


def bass_tri(f, dur):
    d = dur + 0.05
    y = S.triangle(f, d) + 0.3 * S.sine(f, d)
    return y * S.env_adsr(d, 0.005, 0.1, 0.8, 0.05)


def bass_saw(f, dur, cut=900):
    d = dur + 0.03
    y = S.saw(f, d) * 0.7 + S.square(f * 0.5, d) * 0.3
    c = S.ramp([(0, cut * 2.5), (0.08, cut), (d, cut * 0.8)], d)
    y = S.sweep_filter(y, c, "lowpass")
    return y * S.env_adsr(d, 0.003, 0.08, 0.75, 0.03)


def kick(gain=1.0):
    d = 0.35
    y = S.sine(S.ramp([(0, 160), (0.04, 60), (d, 45)], d), d) * S.env_perc(d, a=0.001, curve=5)
    click = S.lowpass(S.noise(0.01, 5), 3000) * S.env_perc(0.01)
    y[:len(click)] += click * 0.3
    return y * gain


def snare(seed, gain=1.0):
    d = 0.22
    body = S.sine(S.ramp([(0, 240), (d, 180)], d), d) * S.env_perc(d, curve=10)
    nz = S.bandpass(S.noise(d, seed), 1200, 9000) * S.env_perc(d, a=0.001, curve=6)
    return (body * 0.5 + nz * 0.8) * gain


def hat(seed, open_=False, gain=1.0):
    d = 0.25 if open_ else 0.05
    nz = S.highpass(S.noise(d, seed), 7000, 2)
    return nz * S.env_perc(d, a=0.0005, curve=5 if open_ else 7) * gain


def shaker(seed, gain=1.0):
    d = 0.08
    nz = S.bandpass(S.noise(d, seed), 4000, 11000)
    return nz * S.env_points([(0, 0), (0.025, 1), (d, 0)], d) * gain


def tom(f, seed, gain=1.0):
    d = 0.45
    y = S.sine(S.ramp([(0, f * 1.6), (0.05, f), (d, f * 0.9)], d), d) * S.env_perc(d, a=0.001, curve=5)
    hit = S.lowpass(S.noise(0.05, seed), 2000) * S.env_perc(0.05) * 0.3
    y[:len(hit)] += hit
    return y * gain


def crash(seed, gain=1.0):
    d = 1.6
    nz = S.highpass(S.noise(d, seed), 4000, 2)
    return nz * S.env_perc(d, a=0.002, curve=4) * gain


def taiko(seed, gain=1.0):
    d = 0.6
    y = S.sine(S.ramp([(0, 110), (0.05, 70), (d, 60)], d), d) * S.env_perc(d, a=0.002, curve=4)
    hit = S.lowpass(S.noise(0.08, seed), 900) * S.env_perc(0.08) * 0.6
    y[:len(hit)] += hit
    return S.drive(y * 1.5, 1.5) * gain


# ================================================================= arrangement


class Song:
    def __init__(self, bpm, bars, beats_per_bar=4):
        self.bpm = bpm
        self.bars = bars
        self.bpb = beats_per_bar
        self.beat = 60.0 / bpm
        self.length = S.n_samples(bars * beats_per_bar * self.beat)
        self.buses = {}

    def bus(self, name):
        if name not in self.buses:
            self.buses[name] = S.Mix(self.length / S.SR + 4, stereo=True)
        return self.buses[name]

    def at(self, bar, beat=0.0):
        return (bar * self.bpb + beat) * self.beat

    def add(self, bus, clip, time, gain=1.0, pan=0.0):
        self.bus(bus).add(clip, time, gain, pan)

    def melody(self, bus, line, inst, start_bar=0, gain=1.0, pan=0.0, octave=0, legato=0.95):
        t = start_bar * self.bpb
        for m, beats in parse_line(line):
            if m is not None:
                f = S.midi_freq(m + 12 * octave)
                self.add(bus, inst(f, beats * self.beat * legato), t * self.beat, gain, pan)
            t += beats
        return t / self.bpb

    def render(self, reverb_sizes, master_gain=1.0, peak_db=-1.0):
        total = np.zeros((self.length + S.n_samples(4), 2))
        for name, mix in self.buses.items():
            buf = mix.out()
            size, wet = reverb_sizes.get(name, (0.0, 0.0))
            if wet > 0:
                l = S.reverb(buf[:, 0], size, wet, seed=11)
                r = S.reverb(buf[:, 1], size, wet, seed=12)
                n = min(len(l), len(r))
                buf = np.stack([l[:n], r[:n]], axis=1)
            n = min(len(buf), len(total))
            total[:n] += buf[:n]
        # fold everything past the loop end back onto the start
        loop = total[:self.length].copy()
        tail = total[self.length:]
        k = min(len(tail), self.length)
        loop[:k] += tail[:k]
        loop = np.tanh(loop * master_gain * 1.2) / 1.2
        return S.normalize(loop, peak_db)


def play_chords(song, prog, fn, start_bar=0):
    for i, sym in enumerate(prog):
        fn(song, start_bar + i, sym)


# ================================================================= Home: calm and friendly (F major, 92 bpm)

HOME_CHORDS = ["F", "C/E", "Dm", "Bb", "F", "C", "Bb", "C",
               "Dm", "Am", "Bb", "F", "Gm", "C", "F", "C"]
HOME_MELODY = [
    "A4:1 C5:1 F5:1.5 E5:0.5", "D5:1 C5:1 G4:2", "A4:1 D5:1 F5:1 E5:1", "D5:1.5 C5:0.5 Bb4:1 r:1",
    "A4:0.5 Bb4:0.5 C5:1 F5:1 G5:1", "A5:1.5 G5:0.5 E5:2", "F5:1 D5:1 Bb4:1 D5:1", "C5:3 r:1",
    "F5:1 E5:0.5 D5:0.5 A4:2", "C5:1 E5:1 A5:2", "G5:1 F5:1 D5:1 F5:1", "C5:2 A4:1 C5:1",
    "Bb4:1 D5:1 G5:1.5 F5:0.5", "E5:1 G5:1 C6:2", "A5:1 G5:0.5 F5:0.5 C5:1 D5:1", "E5:2 G4:1 r:1",
]
HOME_COUNTER = [  # a second voice that answers in the second half
    "r:2 C6:1 A5:1", "r:2 E5:1 G5:1", "r:2 D6:1 A5:1", "r:2 F5:1 D5:1",
    "r:2 A5:1 C6:1", "r:2 G5:1 E5:1", "r:2 D5:1 F5:1", "r:2 E5:1 G5:1",
]


def home():
    song = Song(92, 16)
    rng = np.random.default_rng(2024)

    def harmony(song, bar, sym):
        notes, bass = chord_notes(sym, 3)
        t0 = song.at(bar)
        song.add("pad", pad([n + 12 for n in notes], 4 * song.beat, cut=1300, attack=0.5), t0, 0.22)
        # harp-like broken chord in eighths: 1 5 8 10 8 5 ...
        arp = [notes[0] + 12, notes[2] + 12, notes[0] + 24, notes[1] + 24, notes[0] + 24, notes[2] + 12, notes[1] + 12, notes[2] + 12]
        for k, m in enumerate(arp):
            song.add("pluck", pluck(S.midi_freq(m), 1.2, int(rng.integers(1 << 30)), 0.35, 0.995), song.at(bar, k * 0.5),
                     0.16 if k % 2 else 0.2, -0.35 + 0.1 * (k % 3))
        song.add("bass", bass_tri(S.midi_freq(bass - 12), 1.8 * song.beat), t0, 0.45)
        song.add("bass", bass_tri(S.midi_freq(notes[2] - 12 if bar % 2 else bass - 12), 1.8 * song.beat), song.at(bar, 2), 0.38)

    play_chords(song, HOME_CHORDS, harmony)
    for i, line in enumerate(HOME_MELODY):
        song.melody("lead", line, soft_lead, i, gain=0.34, pan=0.1)
    for i, line in enumerate(HOME_COUNTER):
        song.melody("counter", line, lambda f, d: pluck(f, d + 0.6, int(f), 0.6, 0.997), 8 + i, gain=0.22, pan=0.45)
    # light percussion: soft kick, shaker on the off-beats, rim on 2 and 4
    for bar in range(16):
        song.add("drums", kick(0.5), song.at(bar, 0))
        song.add("drums", kick(0.35), song.at(bar, 2.5))
        for k in range(8):
            song.add("drums", shaker(3000 + bar * 8 + k, 0.08 if k % 2 else 0.04), song.at(bar, k * 0.5), 1.0, 0.3)
        for b in (1, 3):
            song.add("drums", snare(4000 + bar * 2 + b, 0.08), song.at(bar, b), 1.0, -0.1)
    return song.render({"pad": (0.7, 0.4), "pluck": (0.6, 0.35), "lead": (0.6, 0.35), "counter": (0.6, 0.4), "drums": (0.3, 0.15)}, 1.0, -3.0)


# ================================================================= Battle: driving (A minor, 144 bpm)

BATTLE_CHORDS = ["Am", "F", "G", "Em", "Am", "F", "G", "E",
                 "F", "G", "Am", "Am", "Dm", "Em", "F", "E",
                 "Am", "G", "F", "E", "Am", "G", "F", "E"]
BATTLE_MELODY = [
    "A4:0.5 C5:0.5 E5:1 D5:0.5 C5:0.5 B4:0.5 C5:0.5", "A4:1.5 C5:0.5 F5:1 E5:1",
    "D5:0.5 E5:0.5 D5:0.5 B4:0.5 G4:1 B4:1", "E5:2 r:1 E4:0.5 G4:0.5",
    "A4:0.5 C5:0.5 E5:1 A5:1 G5:0.5 E5:0.5", "F5:1 E5:0.5 D5:0.5 C5:1 A4:1",
    "B4:0.5 C5:0.5 D5:1 G5:1 F5:0.5 D5:0.5", "E5:1.5 G#4:0.5 B4:1 E5:1",
    "C6:1 A5:1 F5:1 A5:1", "B5:1 G5:1 D5:1 G5:1", "C6:1.5 B5:0.5 A5:1 E5:1", "A5:3 r:1",
    "F5:0.5 E5:0.5 D5:0.5 E5:0.5 F5:1 A5:1", "G5:0.5 F5:0.5 E5:0.5 F5:0.5 G5:1 B5:1",
    "C6:1 B5:0.5 A5:0.5 G5:1 F5:1", "E5:1 G#5:1 B5:2",
    "E5:0.5 A5:0.5 E5:0.5 A5:0.5 C6:1 B5:1", "D5:0.5 G5:0.5 D5:0.5 G5:0.5 B5:1 A5:1",
    "C5:0.5 F5:0.5 C5:0.5 F5:0.5 A5:1 G5:1", "B4:0.5 E5:0.5 G#5:1 B5:1 E6:1",
    "A5:1 E5:1 C6:1 A5:1", "G5:1 D5:1 B5:1 G5:1", "F5:1 C5:1 A5:1 C6:1", "B5:1.5 G#5:0.5 E5:1 r:1",
]


def battle():
    song = Song(144, 24)
    rng = np.random.default_rng(144)

    def harmony(song, bar, sym):
        notes, bass = chord_notes(sym, 3)
        if sym == "E":
            notes = [n for n in notes]
        t0 = song.at(bar)
        # power-chord stabs: root, fifth, octave, on 1, the "and" of 2, and 4
        power = [notes[0] + 12, notes[0] + 19, notes[0] + 24]
        for beat, d in ((0, 1.4), (1.5, 1.0), (3, 0.9)):
            song.add("gtr", pad(power, d * song.beat, cut=2600, attack=0.01), song.at(bar, beat), 0.3)
        # driving eighth-note bass with an octave jump
        for k in range(8):
            m = bass - 12 + (12 if k in (3, 7) else 0)
            song.add("bass", bass_saw(S.midi_freq(m), 0.45 * song.beat, 700), song.at(bar, k * 0.5), 0.42)
        # sixteenth arpeggio in the back
        arp = [notes[0] + 24, notes[1] + 24, notes[2] + 24, notes[1] + 24]
        if bar >= 16:
            for k in range(16):
                m = arp[k % 4] + (12 if k >= 8 else 0)
                song.add("arp", pluck(S.midi_freq(m), 0.3, int(rng.integers(1 << 30)), 0.8, 0.99), song.at(bar, k * 0.25),
                         0.1, 0.5 if k % 2 else -0.5)

    play_chords(song, BATTLE_CHORDS, harmony)
    for i, line in enumerate(BATTLE_MELODY):
        song.melody("lead", line, square_lead, i, gain=0.26, pan=0.05)
        if 8 <= i < 16:  # doubled an octave down in the B part
            song.melody("lead2", line, lambda f, d: square_lead(f, d, 0.5, 2400), i, gain=0.12, pan=-0.3, octave=-1)
    for bar in range(24):
        fill = bar % 8 == 7
        for k in range(8):
            beat = k * 0.5
            if k in (0, 3, 4) or (k == 7 and bar % 2):
                song.add("drums", kick(0.85), song.at(bar, beat))
            song.add("drums", hat(5000 + bar * 8 + k, False, 0.22 if k % 2 else 0.14), song.at(bar, beat), 1.0, 0.35)
        for b in (1, 3):
            song.add("drums", snare(6000 + bar * 2 + b, 0.6), song.at(bar, b), 1.0, -0.05)
        if fill:
            for k in range(4):
                song.add("drums", snare(6500 + bar * 4 + k, 0.35 + 0.1 * k), song.at(bar, 3 + k * 0.25))
        if bar % 8 == 0:
            song.add("drums", crash(7000 + bar, 0.35), song.at(bar, 0), 1.0, -0.3)
    return song.render({"gtr": (0.4, 0.2), "lead": (0.5, 0.25), "lead2": (0.5, 0.2), "arp": (0.5, 0.3), "drums": (0.25, 0.1)}, 1.1)


# ================================================================= Tension: urgent (D minor, 160 bpm)

TENSION_CHORDS = ["Dm", "Dm", "Bb", "A", "Dm", "Dm", "Eb", "A",
                  "Gm", "Gm", "Dm", "Dm", "Bb", "C", "A", "A",
                  "Dm", "Bb", "Gm", "A", "Dm", "Eb", "A", "A"]
TENSION_MELODY = [
    "D5:2 F5:2", "E5:2 A4:2", "D5:2 F5:1 G5:1", "A5:3 r:1",
    "D5:2 F5:2", "A5:2 G5:1 F5:1", "G5:2 Bb5:2", "A5:4",
    "G5:1 F5:1 D5:2", "Bb5:2 A5:1 G5:1", "F5:1 E5:1 D5:2", "A4:4",
    "F5:2 D5:2", "G5:2 E5:2", "C#5:2 E5:2", "A5:4",
    "D6:2 C6:1 A5:1", "Bb5:2 F5:2", "G5:1 A5:1 Bb5:2", "A5:2 C#6:2",
    "D6:1 A5:1 F5:1 D5:1", "Eb5:2 G5:2", "A5:2 G5:1 E5:1", "C#5:2 E5:2",
]


def tension():
    song = Song(160, 24)
    rng = np.random.default_rng(160)

    def harmony(song, bar, sym):
        notes, bass = chord_notes(sym, 2)
        # sixteenth ostinato: root root octave root / root fifth octave fifth
        pattern = [0, 0, 12, 0, 0, 7, 12, 7, 0, 0, 12, 0, 1 if sym == "A" else 0, 7, 12, 13 if sym == "A" else 10]
        for k, iv in enumerate(pattern):
            m = bass + iv
            song.add("ost", bass_saw(S.midi_freq(m), 0.22 * song.beat, 1100), song.at(bar, k * 0.25), 0.3 if k % 4 == 0 else 0.22,
                     -0.25 if k % 2 else 0.25)
        song.add("strings", pad([n + 24 for n in notes], 4 * song.beat, cut=2200, attack=0.15), song.at(bar), 0.17)
        song.add("sub", bass_tri(S.midi_freq(bass - 12), 3.8 * song.beat), song.at(bar), 0.3)

    play_chords(song, TENSION_CHORDS, harmony)
    for i, line in enumerate(TENSION_MELODY):
        song.melody("brass", line, brass, i, gain=0.32, pan=0.0)
        if i >= 16:
            song.melody("brass2", line, brass, i, gain=0.16, pan=0.3, octave=-1)
    # high tremolo bell on every off-beat of the last eight bars (rising urgency)
    for bar in range(16, 24):
        notes, _ = chord_notes(TENSION_CHORDS[bar], 5)
        for k in range(8):
            song.add("bell", pluck(S.midi_freq(notes[k % 3]), 0.3, int(rng.integers(1 << 30)), 0.9, 0.985), song.at(bar, k * 0.5 + 0.25),
                     0.07, 0.6 if k % 2 else -0.6)
    for bar in range(24):
        song.add("drums", taiko(8000 + bar, 0.8), song.at(bar, 0))
        song.add("drums", taiko(8100 + bar, 0.5), song.at(bar, 1.5))
        song.add("drums", taiko(8200 + bar, 0.6), song.at(bar, 2))
        for b in (1, 3):
            song.add("drums", snare(8300 + bar * 2 + b, 0.45), song.at(bar, b))
        for k in range(8):
            song.add("drums", hat(8400 + bar * 8 + k, False, 0.16 if k % 2 else 0.1), song.at(bar, k * 0.5), 1.0, 0.4)
        if bar % 4 == 3:
            for k, f in enumerate((200, 170, 140, 110)):
                song.add("drums", tom(f, 8500 + bar * 4 + k, 0.5), song.at(bar, 3 + k * 0.25), 1.0, 0.3 - 0.2 * k)
        if bar % 8 == 0:
            song.add("drums", crash(8600 + bar, 0.3), song.at(bar, 0), 1.0, 0.3)
    return song.render({"strings": (0.6, 0.3), "brass": (0.5, 0.25), "brass2": (0.5, 0.25), "bell": (0.6, 0.35), "drums": (0.3, 0.12), "ost": (0.2, 0.08)}, 1.1)


TRACKS = {"Home": home, "Battle": battle, "Tension": tension}


def main(argv):
    out = argv[1] if len(argv) > 1 else DEFAULT_OUT
    names = argv[2:] or list(TRACKS)
    for name in names:
        x = TRACKS[name]()
        S.write_ogg(os.path.join(out, name + ".ogg"), x, quality=3)
        print(f"{name:8s} {len(x) / S.SR:6.2f}s")


if __name__ == "__main__":
    main(sys.argv)
