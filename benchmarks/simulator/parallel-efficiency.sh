#!/usr/bin/env bash
# Parallel efficiency of the simulator: eight workers on eight cores against one worker on one core, in alternate
# runs, with where the workers' time went. Each round runs, one after the other: eight worker threads on CORES,
# eight worker processes on CORES (`--worker-processes`), then one worker on CORE; it prints each run's rate, its
# efficiency rate(8) / (8 x rate(1)) against the lone run of the same round, and the processor line per attempt
# (running, waiting for a processor, stopped), which tells the program's own losses from the machine's, and the
# efficiency with the waiting left out: the lone worker's running and stopped time per attempt over the eight's, so
# other programs on the same cores (in either run) do not count.
#   usage: benchmarks/simulator/parallel-efficiency.sh PROGRAM [ATTEMPTS_PER_LEVEL=100] [ROUNDS=3] [CORE=5] [CORES=0-7]
# PROGRAM is a built command-line host: the natively compiled one (benchmarks/simulator/publish-aot.sh) or the
# Release JIT build (then the worker processes are left out: each would compile the game again).
set -euo pipefail

program="$1"
attempts="${2:-100}"
rounds="${3:-3}"
core="${4:-5}"
cores="${5:-0-7}"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

run() { # name cpus workers [extra options]
  local name="$1" cpus="$2" workers="$3"
  shift 3
  rm -rf "$work/out"
  taskset -c "$cpus" "$program" simulate --levels 1-10 --user goals=0,1,0,0,0 --attempts "$attempts" --seed 7 \
    --parallel "$workers" --out "$work/out" "$@" > "$work/$name.txt" 2>&1
  tr '\n' ' ' < "$work/$name.txt" | sed 's/  */ /g' > "$work/$name.line"
}

rate() { sed -n 's/.*attempts per second: \([0-9.]*\).*/\1/p' "$work/$1.line"; }
where() { grep -o 'processor: [0-9.]* ms per attempt running, [0-9.]* ms waiting for a processor, [0-9.]* ms stopped' "$work/$1.line" | sed 's/processor: //'; }
busy() { sed -n 's/.*processor: \([0-9.]*\) ms per attempt running, [0-9.]* ms waiting for a processor, \([0-9.]*\) ms stopped.*/\1 + \2/p' "$work/$1.line"; }

processes=yes
if [[ -f "$(dirname "$program")/$(basename "$program").dll" ]]; then
  processes=no
fi

for round in $(seq "$rounds"); do
  echo "round $round, load average $(cut -d' ' -f1-3 /proc/loadavg)"
  run threads "$cores" 8
  if [[ "$processes" == yes ]]; then run processes "$cores" 8 --worker-processes; fi
  run one "$core" 1
  one="$(rate one)"
  for name in threads processes; do
    [[ -f "$work/$name.line" ]] || continue
    r="$(rate "$name")"
    printf '  8 %-9s %8.1f attempts/s, efficiency %.2f, without the waiting %.2f; %s\n' "$name" "$r" \
      "$(echo "$r / (8 * $one)" | bc -l)" "$(echo "($(busy one)) / ($(busy "$name"))" | bc -l)" "$(where "$name")"
  done
  printf '  1 worker    %8.1f attempts/s;%38s%s\n' "$one" "" "$(where one)"
  rm -f "$work"/*.line
done
