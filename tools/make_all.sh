#!/bin/sh
# Re-make every generated asset under assets/Resources and the asset list.
set -e
cd "$(dirname "$0")/.."
PY=/usr/bin/python3   # Debian's python3 (numpy, scipy and PIL come from apt)
$PY tools/audio/sfx.py
$PY tools/audio/music.py
$PY tools/art/make_pictures.py
$PY tools/voice/make_voices.py
$PY tools/manifest.py --check
