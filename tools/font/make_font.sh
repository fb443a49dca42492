#!/usr/bin/env bash
# Builds the game's bundled font: collects every character the game can show into
# assets/fonts/charset.txt, then cuts that set out of Noto Sans CJK (Traditional Chinese
# face; it also covers Simplified Chinese and kana) into single-face OpenType files.
#
# Run it again whenever the game's texts change (the font coverage test says when).
# Needs: python3, and Debian's fonts-noto-cjk, fonts-dejavu-core and fonttools (pyftsubset):
#   apt-get install -y fonts-noto-cjk fonts-dejavu-core fonttools
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"
out="$root/assets/fonts"
noto="${NOTO_CJK_DIR:-/usr/share/fonts/opentype/noto}"
dejavu="${DEJAVU_SANS:-/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf}"
# Face order inside NotoSansCJK-*.ttc: 0 JP, 1 KR, 2 SC, 3 TC, 4 HK.
face=3

for tool in python3 pyftsubset; do
    command -v "$tool" >/dev/null || { echo "make_font.sh: $tool is missing (apt-get install -y fonttools)" >&2; exit 1; }
done
[[ -f "$noto/NotoSansCJK-Regular.ttc" ]] || { echo "make_font.sh: $noto/NotoSansCJK-Regular.ttc is missing (apt-get install -y fonts-noto-cjk)" >&2; exit 1; }

mkdir -p "$out"
python3 "$here/collect_charset.py" "$root/src/KanaTower" "$out/charset.txt"

subset() { # SOURCE FONT_NUMBER TEXT_FILE OUTPUT
    pyftsubset "$1" --font-number="$2" --text-file="$3" --output-file="$4" \
        --layout-features='' --no-hinting --desubroutinize --name-IDs='*' --name-languages='*' --notdef-outline --drop-tables+=FFTM
    echo "$(basename "$4"): $(du -k "$4" | cut -f1) KiB"
}
subset "$noto/NotoSansCJK-Regular.ttc" "$face" "$out/charset.txt" "$out/KanaTower-Regular.otf"
subset "$noto/NotoSansCJK-Bold.ttc" "$face" "$out/charset.txt" "$out/KanaTower-Bold.otf"

# Symbols the CJK face lacks (⚙, ✕ …) come from DejaVu Sans, in a small fallback font of their own.
ftpy="$(head -n1 "$(command -v pyftsubset)" | sed -e 's/^#!//' -e 's/^\/usr\/bin\/env //')"
"$ftpy" - "$out/KanaTower-Regular.otf" "$out/charset.txt" "$dejavu" "$out/charset-symbols.txt" <<'PY'
import os, sys
from fontTools.ttLib import TTFont
main, charset, fallback, symbols_out = sys.argv[1:5]
have = TTFont(main).getBestCmap()
chars = open(charset, encoding="utf-8").read().strip("\n")
lacking = [c for c in chars if ord(c) not in have and c != " "]
spare = TTFont(fallback).getBestCmap() if os.path.exists(fallback) else {}
symbols = [c for c in lacking if ord(c) in spare]
if symbols:
    with open(symbols_out, "w", encoding="utf-8", newline="\n") as f:
        f.write("".join(symbols) + "\n")
elif os.path.exists(symbols_out):
    os.remove(symbols_out)
nowhere = [c for c in lacking if ord(c) not in spare]
if nowhere:
    print("warning: no font has a glyph for " + " ".join(f"{c} U+{ord(c):04X}" for c in nowhere)
          + "; they will show as boxes", file=sys.stderr)
print(f"{len(chars)} characters: {len(chars) - len(lacking)} from Noto Sans CJK, {len(symbols)} from DejaVu Sans")
PY
if [[ -f "$out/charset-symbols.txt" ]]; then
    subset "$dejavu" 0 "$out/charset-symbols.txt" "$out/KanaTower-Symbols.ttf"
else
    rm -f "$out/KanaTower-Symbols.ttf"
fi

# The licences travel with the fonts (the Debian copyright files hold their full texts).
{
    echo "KanaTower-Regular.otf and KanaTower-Bold.otf are subsets of Noto Sans CJK TC."
    echo "Copyright © 2014-2021 Adobe (http://www.adobe.com/). Noto is a trademark of Google Inc."
    echo
    # The second "License: SIL-1.1" line opens the licence text; it runs to the next "License:".
    awk '/^License:/ { if (text) exit; if ($0 == "License: SIL-1.1" && ++seen == 2) { text = 1; next } } text' \
        /usr/share/doc/fonts-noto-cjk/copyright | sed -e 's/^ //' -e 's/^\.$//'
} > "$out/LICENSE-OFL.txt"
if [[ -f "$out/KanaTower-Symbols.ttf" ]]; then
    {
        echo "KanaTower-Symbols.ttf is a subset of DejaVu Sans $(dpkg-query -W -f='${Version}' fonts-dejavu-core 2>/dev/null || true)."
        echo
        cat /usr/share/doc/fonts-dejavu-core/copyright
    } > "$out/LICENSE-DejaVu.txt"
else
    rm -f "$out/LICENSE-DejaVu.txt"
fi
