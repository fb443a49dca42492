#!/usr/bin/env bash
# Starts the game under Xvfb with a script, and fails if it crashes or a screenshot is missing or blank. Then starts
# it with /dev/zero as its script, a file that never ends, as a tester might by mistake, and fails unless the game
# refuses it at once: exit 64 within 5 s, a peak memory (maximum resident set size) under 300 MB, and exactly one
# line of output, naming the script.
set -euo pipefail
cd "$(dirname "$0")/.."
out="${SMOKE_OUT:-out/smoke}"
# The folder is this script's own (tools/outdir.py): a new or empty one, or one of its earlier runs, whose files
# it removes; anything else is refused.
python3 tools/outdir.py claim tools/smoke.sh "$out"
trap 'python3 tools/outdir.py seal tools/smoke.sh "$out"' EXIT
dotnet build src/KanaTower.Desktop -c Release -v q -nologo

work="$(mktemp -d)"
trap 'rm -rf "$work"; python3 tools/outdir.py seal tools/smoke.sh "$out"' EXIT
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

# Runs the command after the time limit and the output file, killing it at the limit; prints its exit code (or
# "killed"), its time in seconds and its peak memory in MB. It runs inside the virtual screen, so only the game is
# measured, not the X server.
measure='
import resource, subprocess, sys, time
limit, log, cmd = float(sys.argv[1]), sys.argv[2], sys.argv[3:]
start = time.monotonic()
try:
    run = subprocess.run(cmd, stdin=subprocess.DEVNULL, stdout=subprocess.PIPE, stderr=subprocess.STDOUT, timeout=limit)
    code, output = run.returncode, run.stdout
except subprocess.TimeoutExpired as e:
    code, output = "killed", e.stdout or b""
seconds = time.monotonic() - start
open(log, "wb").write(output)
print(code, f"{seconds:.2f}", resource.getrusage(resource.RUSAGE_CHILDREN).ru_maxrss // 1024)
'
log="$out/zero-script.log"
touch "$log"
result=$(HOME="$work" xvfb-run -a -s "-screen 0 1280x720x24" python3 -c "$measure" 5 "$log" \
  src/KanaTower.Desktop/bin/Release/net10.0/KanaTower.Desktop --save-dir "$work/save" --script /dev/zero) || true
read -r code seconds peak <<< "${result:-"none - 0"}"
lines=$(grep -c '' "$log" || true)
echo "smoke: /dev/zero as the script: exit $code after $seconds s, peak memory $peak MB, $lines line(s) of output:"
head -c 2000 "$log"
failed=0
fail() {
  echo "smoke: $*"
  failed=1
}
[ "$code" = 64 ] || fail "with /dev/zero as the script the game ended with $code, not 64 ('killed': not within 5 s)"
[ "$peak" -lt 300 ] || fail "with /dev/zero as the script the game's peak memory was $peak MB, not under 300 MB"
[ "$lines" -eq 1 ] && grep -q "'/dev/zero'" "$log" || fail "with /dev/zero as the script the output is not one line naming it"

# A script whose link is swapped in a loop between a file and a named pipe with no writer, as the game starts 40
# times without a display: each start must end within 5 s, with 64 (a pipe, refused) or 2 (the file read, then no
# display), never wait on the pipe.
printf 'quit\n' > "$work/swap-file"
mkfifo "$work/swap-pipe"
( while :; do
    ln -sfn swap-file "$work/swap-new" && mv -T "$work/swap-new" "$work/swapped"
    ln -sfn swap-pipe "$work/swap-new" && mv -T "$work/swap-new" "$work/swapped"
  done ) &
swapper=$!
trap 'kill "$swapper" 2> /dev/null || true; rm -rf "$work"; python3 tools/outdir.py seal tools/smoke.sh "$out"' EXIT
counts=""
for _ in $(seq 40); do
  set +e
  HOME="$work" env -u DISPLAY -u WAYLAND_DISPLAY timeout 5 src/KanaTower.Desktop/bin/Release/net10.0/KanaTower.Desktop \
    --save-dir "$work/save" --script "$work/swapped" > "$out/swapped-script.log" 2>&1
  code=$?
  set -e
  counts="$counts $code"
done
kill "$swapper" && wait "$swapper" 2> /dev/null || true
echo "smoke: a script swapped between a file and a pipe, 40 starts: $(echo $counts | tr ' ' '\n' | sort | uniq -c | awk '{printf "%s× exit %s  ", $1, $2}')"
for code in $counts; do
  case $code in
    2 | 64) ;;
    124) fail "a start with a script swapped for a pipe waited on it (killed after 5 s)"; break ;;
    *) fail "a start with a script swapped between a file and a pipe ended with $code"; break ;;
  esac
done
[ $failed -eq 0 ] || exit 1
echo "smoke: passed"
