#!/bin/bash
# Submits the simulation array and a merge that starts only once every task of it has succeeded.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")"

array=$(sbatch --parsable simulate.sbatch)
sbatch --dependency="afterok:$array" --export="ALL,RUN_ID=$array" merge.sbatch
