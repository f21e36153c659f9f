#!/usr/bin/env bash
# Launch to first frame of the built window program (Release), under Xvfb's software OpenGL: one run with its
# data folder fresh (a first start), then RUNS more runs, each printing its phases; then min, median and max of the
# first frame (the loading screen) and of the game's first frame.
#   usage: benchmarks/startup/measure-start.sh [RUNS]
# ARTIFACTS (default $TMPDIR/art-start-bench) is where the program is built; TASKSET (for example "taskset -c 0-6")
# pins the runs. BEFORE, the path of another built window program (an earlier build), runs it in turn with this one,
# run for run, so both are measured under the same load; its figures are printed after this build's.
set -euo pipefail

repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
runs="${1:-10}"
artifacts="${ARTIFACTS:-${TMPDIR:-/tmp}/art-start-bench}"

cd "$repo"
dotnet build src/Fernhollow.Desktop -c Release --artifacts-path "$artifacts" -nologo -v q -clp:ErrorsOnly

data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
export GAME="$artifacts/bin/Fernhollow.Desktop/release/Fernhollow.Desktop" DATA="$data" RUNS="$runs" PIN="${TASKSET:-}" BEFORE="${BEFORE:-}"

xvfb-run -n $((RANDOM % 500 + 300)) -s "-screen 0 1280x1024x24" bash -c '
  set -euo pipefail
  once() { $PIN "$1" --measure-start --data "$DATA" 2>/dev/null | grep "^launch to first frame ms:"; }
  first() { sed -n "s/^launch to first frame ms: \([0-9]*\);.*/\1/p" <<<"$1"; }
  game() { sed -n "s/.*the game.s first frame ms: \([0-9]*\);.*/\1/p" <<<"$1"; }
  spread() { local sorted=($(printf "%s\n" "$@" | sort -n)); echo "min ${sorted[0]}, median ${sorted[$(($# / 2))]}, max ${sorted[$(($# - 1))]}"; }
  echo "first start, fresh data folder: $(once "$GAME")"
  programs=("$GAME")
  [ -n "$BEFORE" ] && programs+=("$BEFORE")
  declare -A firsts games
  for i in $(seq 1 "$RUNS"); do
    for program in "${programs[@]}"; do
      line="$(once "$program")"
      [ "$program" = "$GAME" ] && echo "$line"
      firsts[$program]+=" $(first "$line")"
      games[$program]+=" $(game "$line")"
    done
  done
  for program in "${programs[@]}"; do
    [ "$program" = "$GAME" ] && name="this build" || name="before ($program)"
    echo "$name over $RUNS runs: first frame ms $(spread ${firsts[$program]}); the game'"'"'s first frame ms $(spread ${games[$program]})"
  done
'
