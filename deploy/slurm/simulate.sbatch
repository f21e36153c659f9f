#!/bin/bash
# One balancing run as a job array: every task plays one shard of the plan. Slurm gives each task
# SLURM_ARRAY_TASK_ID, SLURM_ARRAY_TASK_COUNT and SLURM_ARRAY_TASK_MIN; the ids must run without gaps or steps.
#SBATCH --job-name=fernhollow-simulate
#SBATCH --array=0-7
#SBATCH --cpus-per-task=8
#SBATCH --output=fernhollow-simulate_%A_%a.out
set -euo pipefail

cli="${FERNHOLLOW_CLI:-$HOME/fernhollow/Fernhollow.Cli}"
out="${FERNHOLLOW_OUT:-$PWD/fernhollow-run_$SLURM_ARRAY_JOB_ID}"
# The plan (every task of one run plays the same one): levels, users, attempts and seed.
read -r -a plan <<<"${FERNHOLLOW_PLAN:---levels 1-60 --attempts 1000 --seed 1}"

"$cli" simulate --shard auto "${plan[@]}" --parallel "${SLURM_CPUS_PER_TASK:-1}" --out "$out"
