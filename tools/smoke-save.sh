#!/usr/bin/env bash
# Starts the real game under Xvfb with something in place of save.json that is not a save (a folder, a named
# pipe, a link to /dev/zero), plays to the hub and quits. Fails unless each run exits 0 within its time and
# leaves a readable save behind.
set -euo pipefail
cd "$(dirname "$0")/.."
out="${SMOKE_OUT:-out/smoke-save}"
rm -rf "$out" && mkdir -p "$out"
dotnet build src/KanaTower.Desktop -c Release -v q -nologo
game=src/KanaTower.Desktop/bin/Release/net10.0/KanaTower.Desktop

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
printf 'pcm.!default { type null }\n' > "$work/.asoundrc"
# The title, the start button, the loading and the hub; the greeting does not hold the quit.
printf 'wait 3\nclick Start_Btn\nwait 5\nquit\n' > "$work/hub.script"

failed=0
for case in folder pipe zero-link; do
  dir="$work/$case"
  mkdir -p "$dir"
  case $case in
    folder) mkdir "$dir/save.json" ;;
    pipe) mkfifo "$dir/save.json" ;;
    zero-link) ln -s /dev/zero "$dir/save.json" ;;
  esac
  set +e
  HOME="$work" timeout --kill-after=10 60 xvfb-run -a -s "-screen 0 1280x720x24" \
    "$game" --save-dir "$dir" --script "$work/hub.script" > "$out/$case.log" 2>&1
  code=$?
  set -e
  if [ $code -ne 0 ]; then
    echo "smoke-save: with a $case as save.json the game exited with $code (124 means it did not end in time)"
    tail -n 20 "$out/$case.log"
    failed=1
  elif ! python3 -c 'import json, sys; json.load(open(sys.argv[1]))["Ints"]["FristPlay"]' "$dir/save.json" 2>/dev/null; then
    echo "smoke-save: with a $case as save.json the game left no readable save"
    failed=1
  else
    echo "smoke-save: $case: exit 0, $(grep -c 'could not be read' "$out/$case.log") line(s) on the save, new save written"
  fi
done
[ $failed -eq 0 ] && echo "smoke-save: passed"
exit $failed
