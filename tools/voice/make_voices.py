"""Kana and word voices, spoken by Open JTalk with the nitech_jp_atr503_m001 voice.

Usage: python3 tools/voice/make_voices.py [OUT_DIR]
Writes OUT_DIR/GoJyuOn/1..104.ogg and OUT_DIR/Words/0..130.ogg (default assets/Resources/Meow).
Needs the Debian packages open-jtalk, open-jtalk-mecab-naist-jdic, hts-voice-nitech-jp-atr503-m001 and sox.
"""
import os
import subprocess
import sys
import tempfile
from concurrent.futures import ThreadPoolExecutor

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, os.path.dirname(HERE))
from kana_data import KANA_HIRAGANA, WORDS  # noqa: E402
from oggserial import fix_serial  # noqa: E402

DEFAULT_OUT = os.path.normpath(os.path.join(HERE, "..", "..", "assets", "Resources", "Meow"))
DIC = "/var/lib/mecab/dic/open-jtalk/naist-jdic"
VOICE = "/usr/share/hts-voice/nitech-jp-atr503-m001/nitech_jp_atr503_m001.htsvoice"

MIN_KANA = 0.45  # seconds: a lone kana is stretched to at least this much speech
MIN_WORD = 0.38  # seconds: two-mora words are stretched gently up to this
RATE = "22050"


def to_katakana(s):
    return "".join(chr(ord(ch) + 0x60) if "ぁ" <= ch <= "ゖ" else ch for ch in s)


def jtalk(text, wav, speed=1.0, trace=None):
    with tempfile.NamedTemporaryFile("w", suffix=".txt", delete=False, encoding="utf-8") as f:
        f.write(text + "\n")
        name = f.name
    cmd = ["open_jtalk", "-x", DIC, "-m", VOICE, "-r", str(speed), "-ow", wav]
    if trace:
        cmd += ["-ot", trace]
    subprocess.run(cmd + [name], check=True, capture_output=True)
    os.unlink(name)


def analysis(trace):
    """(surface, part of speech, reading, pronunciation) of every token the analyser found."""
    out = []
    with open(trace, encoding="utf-8", errors="replace") as f:
        lines = f.read().split("[Text analysis result]")[1].split("[Output label]")[0].strip().splitlines()
    for line in lines:
        p = line.split(",")
        if len(p) >= 10:
            out.append((p[0], p[1], p[8], p[9]))
    return out


def reads_right(word, tokens):
    """Hiragana input is read as written unless a は/へ/を was taken for a particle or the reading drifts."""
    reading = "".join(t[2] for t in tokens).replace("ー", "")
    if reading != to_katakana(word).replace("ー", ""):
        return False
    return not any(t[1] == "助詞" and t[0] in ("は", "へ", "を") for t in tokens)


def duration(path):
    r = subprocess.run(["soxi", "-D", path], check=True, capture_output=True, text=True)
    return float(r.stdout.strip())


TRIM = ["norm", "-1", "silence", "1", "0.01", "1%", "reverse", "silence", "1", "0.01", "1%", "reverse"]


def finish(raw, out, min_len=None):
    """Trim silence, stretch short speech, pad, normalise, encode."""
    os.makedirs(os.path.dirname(out), exist_ok=True)
    with tempfile.TemporaryDirectory() as tmp:
        trimmed = os.path.join(tmp, "t.wav")
        subprocess.run(["sox", "-R", raw, trimmed] + TRIM, check=True, capture_output=True)
        effects = []
        if min_len:
            d = duration(trimmed)
            if d < min_len:
                effects += ["tempo", "-s", f"{max(0.4, d / min_len):.3f}"]
        effects += ["highpass", "70", "pad", "0.04", "0.12", "norm", "-1.5", "rate", RATE]
        subprocess.run(["sox", "-R", trimmed, "-C", "3", out] + effects, check=True, capture_output=True)
    fix_serial(out)


def make_kana(i, out_dir):
    kana = KANA_HIRAGANA[i]
    with tempfile.TemporaryDirectory() as tmp:
        wav = os.path.join(tmp, "k.wav")
        # katakana is read as written (no particle readings); the long mark holds the vowel,
        # since a lone mora comes out only a tenth of a second long
        jtalk(to_katakana(kana) + "ー", wav, speed=0.8)
        path = os.path.join(out_dir, "GoJyuOn", f"{i + 1}.ogg")
        finish(wav, path, MIN_KANA)
    return path


def make_word(k, out_dir):
    word = WORDS[k]
    with tempfile.TemporaryDirectory() as tmp:
        wav = os.path.join(tmp, "w.wav")
        trace = os.path.join(tmp, "w.trace")
        jtalk(word, wav, speed=0.9, trace=trace)
        note = "hiragana"
        if not reads_right(word, analysis(trace)):
            jtalk(to_katakana(word), wav, speed=0.9)
            note = "katakana"
        path = os.path.join(out_dir, "Words", f"{k}.ogg")
        finish(wav, path, MIN_WORD)
    return path, note


def main(argv):
    out = argv[1] if len(argv) > 1 else DEFAULT_OUT
    with ThreadPoolExecutor(max_workers=os.cpu_count() or 4) as pool:
        kana = list(pool.map(lambda i: make_kana(i, out), range(len(KANA_HIRAGANA))))
        words = list(pool.map(lambda k: make_word(k, out), range(len(WORDS))))
    for path, note in words:
        if note != "hiragana":
            print("read from katakana:", os.path.basename(path), WORDS[int(os.path.basename(path)[:-4])])
    print(f"{len(kana)} kana voices, {len(words)} word voices")


if __name__ == "__main__":
    main(sys.argv)
