#!/usr/bin/env bash
# Where a simulation worker's time goes: rules, game presentation, engine bookkeeping, compiling. Builds the
# command-line host (Release), plays the goal-based user on levels 1-10 on one core under `perf record` with the
# runtime's perf map, then classifies every sampled call stack (`rules-share` in the benchmarks project) and prints
# the logic-only ceiling.
#   usage: benchmarks/simulator/rules-share.sh [ATTEMPTS_PER_LEVEL] [CORE]
# ARTIFACTS (default $TMPDIR/art-rules-share) is where both programs are built. Needs `perf` (linux-perf).
set -euo pipefail

repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
attempts="${1:-100}"
core="${2:-1}"
artifacts="${ARTIFACTS:-${TMPDIR:-/tmp}/art-rules-share}"

cd "$repo"
dotnet build src/Fernhollow.Cli -c Release --artifacts-path "$artifacts" -nologo -v q -clp:ErrorsOnly
dotnet build benchmarks/Fernhollow.Benchmarks -c Release --artifacts-path "$artifacts" -nologo -v q -clp:ErrorsOnly

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
# The perf map names compiled methods; without write-xor-execute the compiled code is not behind a memfd mapping, so
# perf can read the map for it. No compile profile: every run compiles alike.
DOTNET_PerfMapEnabled=1 DOTNET_EnableWriteXorExecute=0 FERNHOLLOW_JIT_PROFILE=off \
  perf record -q -F 999 -g -o "$work/perf.data" -- taskset -c "$core" \
  "$artifacts/bin/Fernhollow.Cli/release/Fernhollow.Cli" simulate --levels 1-10 --user goals=0,1,0,0,0 \
  --attempts "$attempts" --seed 7 --parallel 1 --out "$work/sim" | tee "$work/run.txt" | grep -E "^(timing|attempts)"
perf script -i "$work/perf.data" -F comm,ip,sym,dso > "$work/samples.txt" 2>/dev/null
rate="$(sed -n 's/^attempts: .*, attempts per second: \([0-9.]*\)$/\1/p' "$work/run.txt")"
"$artifacts/bin/Fernhollow.Benchmarks/release/Fernhollow.Benchmarks" rules-share "$work/samples.txt" --rate "$rate"
