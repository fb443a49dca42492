#!/usr/bin/env bash
# Starts the real game under Xvfb with odd things in place of save.json, plays to the hub and quits:
# - a folder, a named pipe, a link to /dev/zero: not a save; each must be moved aside and a new save written;
# - a link into another folder (a synced folder): the save is written through it and the link stays;
# - a good save of mode 000 in a folder the player may write: it must be left byte for byte, with no
#   save.json.corrupt-N beside it. Root reads any file, so as root that run is made as an unprivileged user.
# Fails unless each run exits 0 within its time and leaves what is said above.
set -euo pipefail
cd "$(dirname "$0")/.."
out="${SMOKE_OUT:-out/smoke-save}"
rm -rf "$out" && mkdir -p "$out"
dotnet build src/KanaTower.Desktop -c Release -v q -nologo
game="$PWD/src/KanaTower.Desktop/bin/Release/net10.0/KanaTower.Desktop"

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
chmod 755 "$work" # the unprivileged player below reads the script and the game from here
printf 'pcm.!default { type null }\n' > "$work/.asoundrc"
# The title, the start button, the loading and the hub; the greeting does not hold the quit.
printf 'wait 3\nclick Start_Btn\nwait 5\nquit\n' > "$work/hub.script"

failed=0
fail() {
  echo "smoke-save: $*"
  failed=1
}

# Runs the game on save folder $1 with log $2, as the command prefix in the rest of the arguments (if any);
# sets $code to its exit code.
play() {
  local dir=$1 log=$2
  shift 2
  set +e
  (cd "$work" && exec "$@" env HOME="${PLAYER_HOME:-$work}" timeout --kill-after=10 60 xvfb-run -a -s "-screen 0 1280x720x24" \
    "${PLAYER_GAME:-$game}" --save-dir "$dir" --script "$work/hub.script") > "$log" 2>&1
  code=$?
  set -e
}

for case in folder pipe zero-link link; do
  dir="$work/$case"
  mkdir -p "$dir"
  case $case in
    folder) mkdir "$dir/save.json" ;;
    pipe) mkfifo "$dir/save.json" ;;
    zero-link) ln -s /dev/zero "$dir/save.json" ;;
    link)
      # A save from before the first play, kept elsewhere: the title writes the defaults into it.
      mkdir -p "$work/synced"
      printf '{"Version": 1, "Ints": {}, "Floats": {}}' > "$work/synced/save.json"
      ln -s ../synced/save.json "$dir/save.json"
      ;;
  esac
  play "$dir" "$out/$case.log"
  if [ $code -ne 0 ]; then
    fail "with a $case as save.json the game exited with $code (124 means it did not end in time)"
    tail -n 20 "$out/$case.log"
  elif ! python3 -c 'import json, sys; json.load(open(sys.argv[1]))["Ints"]["FristPlay"]' "$dir/save.json" 2>/dev/null; then
    fail "with a $case as save.json the game left no readable save"
  elif [ $case = link ] && [ "$(readlink "$dir/save.json")" != ../synced/save.json ]; then
    fail "the save written through a link did not leave the link in place"
  else
    echo "smoke-save: $case: exit 0, $(grep -c 'could not be read' "$out/$case.log") line(s) on the save, new save written"
  fi
done

# A good save the player may not read. As root, the run is made as 'nobody' (with a home of its own), from a
# copy of the game where the build folder is out of its reach.
dir="$work/unreadable"
mkdir -p "$dir"
printf '{"Version": 1, "Ints": {"Gold": 4321, "FristPlay": 1, "TeacherPlay": 999}, "Floats": {}}' > "$dir/save.json"
cp "$dir/save.json" "$work/unreadable.orig"
as=()
skip=""
if [ "$(id -u)" -eq 0 ]; then
  if ! id nobody > /dev/null 2>&1 || ! command -v setpriv > /dev/null; then
    skip="running as root with no user 'nobody' or no setpriv"
  else
    as=(setpriv --reuid="$(id -u nobody)" --regid="$(id -g nobody)" --clear-groups)
    PLAYER_HOME="$work/home" PLAYER_GAME="$game"
    mkdir -p "$PLAYER_HOME" && cp "$work/.asoundrc" "$PLAYER_HOME/"
    if ! "${as[@]}" test -x "$game" -a -r "$(dirname "$game")/KanaTower.Desktop.dll"; then
      cp -r "$(dirname "$game")" "$work/game" && chmod -R a+rX "$work/game"
      PLAYER_GAME="$work/game/$(basename "$game")"
    fi
    chown -R nobody: "$dir" "$PLAYER_HOME"
    set +e
    (cd "$work" && exec "${as[@]}" env HOME="$PLAYER_HOME" "$PLAYER_GAME" --no-such-option) > "$out/unreadable-probe.log" 2>&1
    probe=$?
    set -e
    [ $probe -eq 64 ] || skip="the user 'nobody' cannot start the game here (exit $probe, $(head -c 200 "$out/unreadable-probe.log" | tr "\n" " "))"
  fi
fi
chmod 000 "$dir/save.json"
if [ -n "$skip" ]; then
  echo "smoke-save: unreadable: SKIPPED: $skip"
else
  play "$dir" "$out/unreadable.log" "${as[@]}"
  if [ $code -ne 0 ]; then
    fail "with an unreadable save.json the game exited with $code (124 means it did not end in time)"
    tail -n 20 "$out/unreadable.log"
  elif ! cmp -s "$dir/save.json" "$work/unreadable.orig" || [ "$(stat -c %a "$dir/save.json")" != 0 ]; then
    fail "an unreadable save.json was changed by the run"
  elif [ "$(ls -A "$dir")" != save.json ]; then
    fail "an unreadable save.json got company: $(ls -A "$dir" | tr '\n' ' ')"
  elif ! grep -q "could not be read.*permissions" "$out/unreadable.log"; then
    fail "the log does not say why the unreadable save.json was left alone"
  else
    echo "smoke-save: unreadable: exit 0, the save is left byte for byte, $(grep -c 'could not be read' "$out/unreadable.log") line(s) on it"
  fi
fi
[ $failed -eq 0 ] && echo "smoke-save: passed"
exit $failed
