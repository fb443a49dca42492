#!/usr/bin/env bash
# Starts the real game under Xvfb with odd things in place of save.json, plays to the hub and quits:
# - a folder, a named pipe, a link to /dev/zero: not a save; each must be moved aside and a new save written;
# - a link into another folder (a synced folder): the save is written through it and the link stays;
# - a link to a file not there yet, in a folder that is there: the save is made there and the link stays;
# - a link at the old fixed temporary name save.json.tmp, to a file of the player's: neither is touched;
# - a private save (mode 600; as root, owned by 'nobody'): it keeps its mode and owner;
# - a good save of mode 000 in a folder the player may write: it must be left byte for byte, with no
#   save.json.corrupt-N beside it. Root reads any file, so as root that run is made as an unprivileged user;
# - a link into a folder that is not there: the link is left as it is and nothing is made;
# - a save folder that is a link, and save.json a link out of it with "..": the save is read and written where the
#   system finds it (`readlink -f`), also when it is not there yet, and nothing is made where the link's words lead
#   as plain text; with the folder missing where the system looks, nothing is made at all; and a link to a save
#   with a name of 255 bytes is written;
# - two copies of the game on one save, both moving the music slider at once: neither says its save failed,
#   the save is whole and no temporary file is left (not even one of a copy killed before).
# Fails unless each run exits 0 within its time and leaves what is said above.
set -euo pipefail
cd "$(dirname "$0")/.."
out="${SMOKE_OUT:-out/smoke-save}"
# The folder is this script's own (tools/outdir.py): a new or empty one, or one of its earlier runs, whose files
# it removes; anything else is refused.
python3 tools/outdir.py claim tools/smoke-save.sh "$out"
trap 'python3 tools/outdir.py seal tools/smoke-save.sh "$out"' EXIT
dotnet build src/KanaTower.Desktop -c Release -v q -nologo
game="$PWD/src/KanaTower.Desktop/bin/Release/net10.0/KanaTower.Desktop"

work="$(mktemp -d)"
trap 'rm -rf "$work"; python3 tools/outdir.py seal tools/smoke-save.sh "$out"' EXIT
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

# Whether the save at $1 parses and holds what the title writes.
parses() {
  python3 -c 'import json, sys; json.load(open(sys.argv[1]))["Ints"]["FristPlay"]' "$1" 2>/dev/null
}

# Temporary files of the save's writes left in folder $1 (the old fixed name aside).
leftovers() {
  find "$1" -maxdepth 1 -name 'save.json.*.tmp' | tr '\n' ' '
}

nobody_ids=""
if [ "$(id -u)" -eq 0 ] && id nobody > /dev/null 2>&1; then nobody_ids="$(id -u nobody):$(id -g nobody)"; fi

for case in folder pipe zero-link link dangling-link old-tmp-link private; do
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
    dangling-link)
      # A save pointed at a folder where none is yet.
      mkdir -p "$work/elsewhere"
      ln -s ../elsewhere/save.json "$dir/save.json"
      ;;
    old-tmp-link)
      printf 'the player'"'"'s notes\n' > "$work/notes.txt"
      ln -s ../notes.txt "$dir/save.json.tmp"
      ;;
    private)
      printf '{"Version": 1, "Ints": {"FristPlay": 1, "TeacherPlay": 999}, "Floats": {}}' > "$dir/save.json"
      chmod 600 "$dir/save.json"
      [ -z "$nobody_ids" ] || chown "$nobody_ids" "$dir/save.json"
      ;;
  esac
  owner_before="$(stat -L -c %u:%g "$dir/save.json" 2>/dev/null || true)"
  play "$dir" "$out/$case.log"
  if [ $code -ne 0 ]; then
    fail "with a $case as save.json the game exited with $code (124 means it did not end in time)"
    tail -n 20 "$out/$case.log"
  elif ! parses "$dir/save.json"; then
    fail "with a $case as save.json the game left no readable save"
  elif [ $case = link ] && [ "$(readlink "$dir/save.json")" != ../synced/save.json ]; then
    fail "the save written through a link did not leave the link in place"
  elif [ $case = dangling-link ] && { [ "$(readlink "$dir/save.json")" != ../elsewhere/save.json ] || ! parses "$work/elsewhere/save.json"; }; then
    fail "a link to a save not there yet was not kept, or the save was not made where it leads"
  elif [ $case = old-tmp-link ] && { [ "$(readlink "$dir/save.json.tmp")" != ../notes.txt ] || [ -L "$dir/save.json" ] \
      || [ "$(cat "$work/notes.txt")" != "the player's notes" ]; }; then
    fail "the link at save.json.tmp, or the file it leads to, was changed or followed"
  elif [ $case = private ] && [ "$(stat -c %a "$dir/save.json")" != 600 ]; then
    fail "a private save (600) became $(stat -c %a "$dir/save.json")"
  elif [ $case = private ] && [ "$(stat -c %u:%g "$dir/save.json")" != "$owner_before" ]; then
    fail "a save of $owner_before became $(stat -c %u:%g "$dir/save.json")'s"
  elif [ -n "$(leftovers "$dir")" ]; then
    fail "with a $case as save.json temporary files were left: $(leftovers "$dir")"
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
# A link into a folder that is not there (a drive not mounted): left as it is, nothing made, one line on it.
dir="$work/missing-folder"
mkdir -p "$dir"
ln -s ../unmounted/KanaTower/save.json "$dir/save.json"
play "$dir" "$out/missing-folder.log"
if [ $code -ne 0 ]; then
  fail "with a link into a missing folder as save.json the game exited with $code (124 means it did not end in time)"
  tail -n 20 "$out/missing-folder.log"
elif [ "$(readlink "$dir/save.json")" != ../unmounted/KanaTower/save.json ] || [ "$(ls -A "$dir")" != save.json ] \
    || [ -e "$work/unmounted" ]; then
  fail "a link into a missing folder was changed, or something was made: $(ls -A "$dir" | tr '\n' ' ')"
elif [ "$(grep -c "leads through links to .* is not there" "$out/missing-folder.log")" != 1 ]; then
  fail "the log does not say once that the link's folder is not there"
else
  echo "smoke-save: missing-folder: exit 0, the link is left as it is, nothing is made, 1 line on it"
fi

# Links followed as the system follows them. The save folder is a link (a data folder moved to another drive and
# linked back) and save.json a link out of it, "../synced/save.json": the system finds deep/synced/save.json, while
# the words read as plain text lead to home/synced, where a folder of that name stands. The save holds 4321 gold on
# one line; the game's own write spreads it over lines.
for case in linked-folder linked-folder-first-save linked-folder-missing long-name; do
  root="$work/$case"
  mkdir -p "$root/home/synced" "$root/deep/KanaTower"
  ln -s ../deep/KanaTower "$root/home/KanaTower"
  name=save.json
  [ $case = long-name ] && name="$(printf 's%.0s' $(seq 255))"
  real="$root/deep/synced/$name"
  ln -s "../synced/$name" "$root/deep/KanaTower/save.json"
  [ $case = linked-folder-missing ] || mkdir "$root/deep/synced"
  case $case in
    linked-folder | long-name)
      printf '{"Version": 1, "Ints": {"Gold": 4321, "FristPlay": 1, "TeacherPlay": 999}, "Floats": {}}' > "$real" ;;
  esac
  play "$root/home/KanaTower" "$out/$case.log"
  if [ $code -ne 0 ]; then
    fail "with $case the game exited with $code (124 means it did not end in time)"
    tail -n 20 "$out/$case.log"
  elif [ -n "$(ls -A "$root/home/synced")" ] || [ "$(readlink "$root/deep/KanaTower/save.json")" != "../synced/$name" ]; then
    fail "with $case something was made where the link's words lead as text, or the link changed"
  elif [ $case = linked-folder-missing ]; then
    if [ -e "$root/deep/synced" ] || [ "$(grep -c "leads through links to .* is not there" "$out/$case.log")" != 1 ]; then
      fail "with $case something was made, or the log does not say once that the folder is not there"
    else
      echo "smoke-save: $case: exit 0, nothing is made, 1 line on it"
    fi
  elif grep -q "could not be" "$out/$case.log" || ! parses "$real" || [ "$(ls -A "$root/deep/synced")" != "$name" ]; then
    fail "with $case the save was not written where the system finds it, or something was left beside it: $(grep "could not be" "$out/$case.log" | head -c 300)"
  elif [ $case != linked-folder-first-save ] && { [ "$(grep -c '' "$real")" -lt 2 ] \
      || ! python3 -c 'import json, sys; sys.exit(json.load(open(sys.argv[1]))["Ints"]["Gold"] != 4321)' "$real"; }; then
    fail "with $case the save was not read from, or not written to, the file the system finds"
  else
    echo "smoke-save: $case: exit 0, the save is read and written where the system finds it, nothing made elsewhere"
  fi
done

# Two copies on one save, started together, each moving the music slider from end to end at every tap (the game
# takes a tap a frame), so each writes its save every frame or two.
dir="$work/two-copies"
mkdir -p "$dir"
printf '{"Version": 1, "Ints": {"FristPlay": 1, "TeacherPlay": 999}, "Floats": {}}' > "$dir/save.json"
# And the half-written temporary file of a copy killed as it wrote, which a later run removes.
printf '{"Version": 1, "Ints": {"Go' > "$dir/save.json.0123456789abcdef0123456789abcdef.tmp"
{
  printf 'wait 3\nclick Start_Btn\nwait 4\nclick System_Btn\nwait 0.5\n'
  for _ in $(seq 200); do printf 'tap 500 330\ntap 900 330\n'; done
  printf 'quit\n'
} > "$work/volume.script"
pids=()
for copy in 1 2; do
  (cd "$work" && exec env HOME="$work" timeout --kill-after=10 90 xvfb-run -a -s "-screen 0 1280x720x24" \
    "$game" --save-dir "$dir" --script "$work/volume.script") > "$out/two-copies-$copy.log" 2>&1 &
  pids+=($!)
done
copies_ok=1
for copy in 1 2; do
  set +e
  wait "${pids[$((copy - 1))]}"
  code=$?
  set -e
  if [ $code -ne 0 ]; then
    fail "copy $copy of two on one save exited with $code (124 means it did not end in time)"
    tail -n 20 "$out/two-copies-$copy.log"
    copies_ok=0
  elif grep -q "could not be written\|written .* again\|could not be read" "$out/two-copies-$copy.log"; then
    fail "copy $copy of two on one save logged: $(grep "could not be\|again" "$out/two-copies-$copy.log" | head -n 3)"
    copies_ok=0
  fi
done
if [ $copies_ok -eq 0 ]; then
  :
elif ! python3 -c 'import json, sys; sys.exit(abs(json.load(open(sys.argv[1]))["Floats"]["Music_Value"] - 410 / 420) > 0.01)' \
    "$dir/save.json" 2>/dev/null; then
  # The last tap, at x 900 of a slider from 490 to 910, leaves the music at 410/420.
  fail "two copies on one save left a save that does not parse or does not hold the last volume set"
elif [ "$(ls -A "$dir")" != save.json ]; then
  fail "two copies on one save left files beside it: $(ls -A "$dir" | tr '\n' ' ')"
else
  echo "smoke-save: two-copies: both exit 0 with nothing on the save in their logs, the save is whole, nothing left beside it"
fi

[ $failed -eq 0 ] && echo "smoke-save: passed"
exit $failed
