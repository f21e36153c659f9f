#!/usr/bin/env bash
# Launch to first frame of the built window program (Release), under Xvfb's software OpenGL: one run with its
# data folder fresh (a first start), then RUNS more runs, each printing its phases; then min, median and max.
#   usage: benchmarks/startup/measure-start.sh [RUNS]
# ARTIFACTS (default $TMPDIR/art-start-bench) is where the program is built; TASKSET (for example "taskset -c 0-6")
# pins the runs.
set -euo pipefail

repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
runs="${1:-10}"
artifacts="${ARTIFACTS:-${TMPDIR:-/tmp}/art-start-bench}"

cd "$repo"
dotnet build src/Fernhollow.Desktop -c Release --artifacts-path "$artifacts" -nologo -v q -clp:ErrorsOnly

data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
export GAME="$artifacts/bin/Fernhollow.Desktop/release/Fernhollow.Desktop" DATA="$data" RUNS="$runs" PIN="${TASKSET:-}"

xvfb-run -a -s "-screen 0 1280x1024x24" bash -c '
  set -euo pipefail
  once() { $PIN "$GAME" --measure-start --data "$DATA" 2>/dev/null | grep "^launch to first frame ms:"; }
  echo "first start, fresh data folder: $(once)"
  totals=()
  for i in $(seq 1 "$RUNS"); do
    line="$(once)"
    echo "$line"
    totals+=("$(sed -n "s/^launch to first frame ms: \([0-9]*\);.*/\1/p" <<<"$line")")
  done
  sorted=($(printf "%s\n" "${totals[@]}" | sort -n))
  echo "launch to first frame ms over $RUNS runs: min ${sorted[0]}, median ${sorted[$((RUNS / 2))]}, max ${sorted[$((RUNS - 1))]}"
'
