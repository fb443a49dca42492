"""Write tools/asset-manifest.txt: every generated resource path with what it shows.

Usage: python3 tools/manifest.py [--check]
With --check, also report manifest entries whose file is missing under assets/Resources.
"""
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)
sys.path.insert(0, os.path.join(HERE, "audio"))
sys.path.insert(0, os.path.join(HERE, "art"))

import kana_data as K  # noqa: E402

RES = os.path.normpath(os.path.join(HERE, "..", "assets", "Resources"))

HEADER = """\
# KanaTower generated assets. One resource path per line (no extension), then '#' and what it shows.
# A path P is the file assets/Resources/P.png (pictures) or assets/Resources/P.ogg (sounds).
# Sounds: "SE/" + name (played once), "Meow/" + name (voices), "Music/<Track>" (seamless loops).
# Pictures: transparent PNG unless noted. Hero figures face right (towards the enemy); monster and
# boss figures face left (towards the party); all stand with their feet at the bottom edge.
# Main-boss portraits: a boss template's isMainBoss value n shows Image/Character/Boss<n>:
#   1 Queen Bee, 2 Snow Goddess, 3 Dark Magician, 4 Ultimate Queen, 5 Ultimate Goddess, 6 Ultimate Magician.
# The status icons are named after the status fields (LowDef ... GodShield).
# Image/Skill/SkillNN (icons) and Image/skill/skillNN (commentary pictures) differ only in letter case;
# on a case-insensitive file system they would clash, see tools/README.md.
"""


def entries():
    import make_pictures
    import sfx
    out = [("", "# ---- music")]
    music = {"Home": "home screen loop, calm and friendly (F major, 92 bpm, 41.7 s)",
             "Battle": "battle loop, driving (A minor, 144 bpm, 40 s)",
             "Tension": "tension loop, urgent (D minor, 160 bpm, 36 s)"}
    for name, note in music.items():
        out.append((f"Music/{name}", note))
    out.append(("", "# ---- sound effects"))
    for name in sorted(sfx.SFX):
        out.append((f"SE/{name}", sfx.NOTES[name]))
    out.append(("", "# ---- kana voices (kana index + 1)"))
    for i, h in enumerate(K.KANA_HIRAGANA):
        out.append((f"Meow/GoJyuOn/{i + 1}", f"voice of {h} / {K.KANA_KATAKANA[i]} ({K.KANA_ROMAJI[i]})"))
    out.append(("", "# ---- word voices (word index)"))
    for k, w in enumerate(K.WORDS):
        out.append((f"Meow/Words/{k}", f"voice of {w} ({K.WORDS_ENGLISH[k]})"))
    group = None
    for g, path, fn, args, comment in make_pictures.jobs():
        if g != group:
            out.append(("", f"# ---- pictures: {g}"))
            group = g
        if fn in ("map", "title"):
            comment += ", opaque"
        out.append((f"Image/{path}", comment))
    return out


def main(argv):
    lines = [HEADER]
    missing = []
    for path, note in entries():
        if not path:
            lines.append(note)
            continue
        lines.append(f"{path:34s} # {note}")
        ext = ".png" if path.startswith("Image/") else ".ogg"
        if not os.path.exists(os.path.join(RES, path + ext)):
            missing.append(path)
    with open(os.path.join(HERE, "asset-manifest.txt"), "w", encoding="utf-8") as f:
        f.write("\n".join(lines) + "\n")
    print(f"{sum(1 for l in lines if l and not l.startswith('#'))} entries written")
    if "--check" in argv:
        for m in missing:
            print("missing:", m)
        if missing:
            sys.exit(1)


if __name__ == "__main__":
    main(sys.argv)
