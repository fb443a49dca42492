#!/usr/bin/env bash
# The drawing benchmark: builds the game and the reference scene in Release, then runs both under Xvfb (Mesa's
# software GL) and prints one table. Usage: tools/bench/run.sh [OUT_DIR]   (BENCH_SEED, BENCH_HOLD to change)
# OUT_DIR must be new, empty, or one of an earlier run (tools/outdir.py; bench.py claims it).
set -euo pipefail
cd "$(dirname "$0")/../.."
out="${1:-out/bench}"
dotnet build src/KanaTower.Desktop -c Release -v q -nologo >/dev/null
dotnet build tools/bench/Reference -c Release -v q -nologo >/dev/null
python3 tools/bench/bench.py \
  --game src/KanaTower.Desktop/bin/Release/net10.0/KanaTower.Desktop \
  --reference tools/bench/Reference/bin/Release/net10.0/Reference \
  --assets "$PWD/assets" --script tools/bench/screens.script --out "$out" \
  --seed "${BENCH_SEED:-14}" --hold "${BENCH_HOLD:-10}"
