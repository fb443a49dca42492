#!/usr/bin/env bash
# Starts the game under Xvfb with a script, and fails if it crashes or a screenshot is missing or blank.
set -euo pipefail
cd "$(dirname "$0")/.."
out="${SMOKE_OUT:-out/smoke}"
rm -rf "$out" && mkdir -p "$out"
dotnet build src/KanaTower.Desktop -c Release -v q -nologo

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
# A null sound device, so the sound code runs even without a sound card.
printf 'pcm.!default { type null }\n' > "$work/.asoundrc"
sed "s#@OUT@#$out#g" tools/smoke.script > "$work/smoke.script"

set +e
HOME="$work" timeout 180 xvfb-run -a -s "-screen 0 1280x720x24" \
  src/KanaTower.Desktop/bin/Release/net10.0/KanaTower.Desktop --save-dir "$work/save" --script "$work/smoke.script" \
  > "$out/game.log" 2>&1
code=$?
set -e
tail -n 20 "$out/game.log"
if [ $code -ne 0 ]; then echo "smoke: the game exited with $code"; exit 1; fi
python3 tools/check_shots.py $(grep -o "@OUT@/[^ ]*\.png" tools/smoke.script | sed "s#@OUT@#$out#")
echo "smoke: passed"
