#!/usr/bin/env bash
# Frame cost of the window host under Xvfb's software OpenGL, against the bare raylib loop drawing the same board
# (same window size, block count, label count and camera), taken alternately in one virtual display so both see the
# same machine load.
#   usage: benchmarks/window/measure.sh [FRAMES=1200] [ROUNDS=8]
# ARTIFACTS (default $TMPDIR/art-window-bench) is where both programs are built. BEFORE, when set, is another build of
# the window program (say of the commit before a change), measured in the same rounds. Every program is measured the
# same way (a 120-frame warm-up, then FRAMES frames, each timed from the start of its work to the end of its
# present), and the order alternates from round to round (before, game, bare loop; then bare loop, game, before), so
# neither side always runs first after the other's load. The last lines sum the rounds up: each round's median frame
# and its ratio to the bare loop of the same round, the median of those ratios and the worst round (on a loaded
# machine single rounds scatter by 10-15 % either way, the bare loop's as much).
set -euo pipefail

repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
frames="${1:-1200}"
rounds="${2:-8}"
artifacts="${ARTIFACTS:-${TMPDIR:-/tmp}/art-window-bench}"

cd "$repo"
dotnet build src/Fernhollow.Desktop -c Release --artifacts-path "$artifacts" -nologo -v q -clp:ErrorsOnly
dotnet build tools/Fernhollow.BareRaylib -c Release --artifacts-path "$artifacts" -nologo -v q -clp:ErrorsOnly

# The full board (8 lanes × 10 squares, 1,500 blocks) is level 2 of a copy of the content.
content="$(mktemp -d)"
trap 'rm -rf "$content"' EXIT
cp -r content/. "$content"
cp benchmarks/window/full-board/*.json "$content/levels/"

export GAME="$artifacts/bin/Fernhollow.Desktop/release/Fernhollow.Desktop"
export BARE="$artifacts/bin/Fernhollow.BareRaylib/release/Fernhollow.BareRaylib"
export FULL_CONTENT="$content" FRAMES="$frames" ROUNDS="$rounds" BEFORE="${BEFORE:-}"

# A display number of its own (another run may hold the usual first free one); DISPLAY_NUMBER picks it.
xvfb-run -n "${DISPLAY_NUMBER:-$((RANDOM % 500 + 300))}" -s "-screen 0 1280x1024x24" bash -c '
  set -euo pipefail
  field() { sed -n "s/.*[ (]$1: \([^,]*\),.*/\1/p" <<<"$2"; }
  median() { tr " " "\n" <<<"$1" | grep . | sort -g | awk "{ v[NR] = \$1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }"; }
  worst() { tr " " "\n" <<<"$1" | grep . | sort -g | tail -n 1; }
  position() { sed -n "s/.*camera position: \([^ ]*\), median.*/\1/p" <<<"$1"; }
  declare -A frames ratios before_ratios
  game() { "$GAME" "$@" --measure "$FRAMES" | tail -n 1; }
  before() { "$BEFORE" "$@" --measure "$FRAMES" | tail -n 1; }
  bare() {
    local shown="$1"
    "$BARE" --frames "$FRAMES" --lanes "$LANES" --squares "$SQUARES" --blocks "$(field blocks "$shown")" \
      --labels "$(field labels "$shown")" --cam-size "$(field "camera size" "$shown")" --cam-pos "$(position "$shown")"
  }
  ratio() { awk "BEGIN { printf \"%.2f\", $(field "median frame ms" "$1") / $(field "median frame ms" "$2") }"; }
  # The bare loop draws what the game drew, so a round that starts with it takes the board from the round before.
  compare() {
    local name="$1" round="$2"; shift 2
    local g b f=""
    if [ $((round % 2)) -eq 1 ]; then
      if [ -n "$BEFORE" ]; then f="$(before "$@")"; echo "$name before: $f"; fi
      g="$(game "$@")"; echo "$name game: $g"
      b="$(bare "$g")"; echo "$name bare: $b"
    else
      b="$(bare "${shown[$name]}")"; echo "$name bare: $b"
      g="$(game "$@")"; echo "$name game: $g"
      if [ -n "$BEFORE" ]; then f="$(before "$@")"; echo "$name before: $f"; fi
    fi
    shown[$name]="$g"
    frames[$name]+="$(field "median frame ms" "$g")/$(field "median frame ms" "$b") "
    ratios[$name]+="$(ratio "$g" "$b") "
    if [ -n "$f" ]; then before_ratios[$name]+="$(ratio "$f" "$b") "; fi
  }
  declare -A shown
  for round in $(seq "$ROUNDS"); do
    if [ "$round" -eq 1 ]; then
      # What the game draws is learnt before the first round, so every round can run in either order.
      shown["typical (level 3)"]="$("$GAME" --level 3 --measure 30 | tail -n 1)"
      shown["full board"]="$(FERNHOLLOW_CONTENT="$FULL_CONTENT" "$GAME" --level 2 --measure 30 | tail -n 1)"
    fi
    LANES=6 SQUARES=8 compare "typical (level 3)" "$round" --level 3
    LANES=8 SQUARES=10 FERNHOLLOW_CONTENT="$FULL_CONTENT" compare "full board" "$round" --level 2
  done
  for name in "typical (level 3)" "full board"; do
    echo "$name: median frame ms per round, game/bare: ${frames[$name]}"
    echo "$name: ratio per round: ${ratios[$name]}, median of rounds: $(median "${ratios[$name]}"), worst round: $(worst "${ratios[$name]}")"
    if [ -n "$BEFORE" ]; then
      echo "$name: before ratio per round: ${before_ratios[$name]}, median of rounds: $(median "${before_ratios[$name]}"), worst round: $(worst "${before_ratios[$name]}")"
    fi
  done
'
