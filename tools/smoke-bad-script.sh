#!/usr/bin/env bash
# Starts the real game under Xvfb with /dev/zero as its script, a file that never ends, as a tester might by mistake.
# Fails unless the game refuses it at once: exit 64 within 5 s, a peak memory (maximum resident set size) under
# 300 MB, and exactly one line of output, naming the script.
set -euo pipefail
cd "$(dirname "$0")/.."
out="${SMOKE_OUT:-out/smoke-bad-script}"
rm -rf "$out" && mkdir -p "$out"
dotnet build src/KanaTower.Desktop -c Release -v q -nologo
game="$PWD/src/KanaTower.Desktop/bin/Release/net10.0/KanaTower.Desktop"

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
printf 'pcm.!default { type null }\n' > "$work/.asoundrc"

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
touch "$out/game.log"
result=$(HOME="$work" xvfb-run -a -s "-screen 0 1280x720x24" \
  python3 -c "$measure" 5 "$out/game.log" "$game" --save-dir "$work/save" --script /dev/zero) || true
read -r code seconds peak <<< "${result:-"none - 0"}"
lines=$(grep -c '' "$out/game.log" || true)
echo "smoke-bad-script: exit $code after $seconds s, peak memory $peak MB, $lines line(s) of output:"
head -c 2000 "$out/game.log"

failed=0
fail() {
  echo "smoke-bad-script: $*"
  failed=1
}
[ "$code" = 64 ] || fail "the game ended with $code, not 64 ('killed': it did not end within 5 s)"
[ "$peak" -lt 300 ] || fail "the game's peak memory was $peak MB, not under 300 MB"
[ "$lines" -eq 1 ] && grep -q "'/dev/zero'" "$out/game.log" || fail "the output is not one line naming the script"
[ $failed -eq 0 ] && echo "smoke-bad-script: passed"
exit $failed
