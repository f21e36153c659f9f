#!/bin/bash
# Joins the shard logs of one simulate.sbatch array (its job id in RUN_ID) into the log one run would have written.
#SBATCH --job-name=fernhollow-merge
#SBATCH --output=fernhollow-merge_%j.out
set -euo pipefail

cli="${FERNHOLLOW_CLI:-$HOME/fernhollow/Fernhollow.Cli}"
out="${FERNHOLLOW_OUT:-$PWD/fernhollow-run_$RUN_ID}"

"$cli" merge "$out"/gameLog_*_shard*of*.csv --out "$out/merged"
