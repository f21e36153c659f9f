#!/usr/bin/env bash
# Frame cost of the window host under Xvfb's software OpenGL, against the bare raylib loop drawing the same board
# (same window size, block count, label count and camera), taken alternately in one virtual display so both see the
# same machine load.
#   usage: benchmarks/window/measure.sh [FRAMES] [ROUNDS]
# ARTIFACTS (default $TMPDIR/art-window-bench) is where both programs are built. BEFORE, when set, is another build of
# the window program (say of the commit before a change), measured in the same rounds just before this one. The last
# lines sum the rounds up: each round's median frame and its ratio to the bare loop of the same round, and the median
# of those ratios (on a loaded machine single rounds scatter by 10-15 % either way, the bare loop's as much).
set -euo pipefail

repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
frames="${1:-600}"
rounds="${2:-3}"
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
  declare -A frames ratios
  position() { sed -n "s/.*camera position: \([^ ]*\), median.*/\1/p" <<<"$1"; }
  compare() {
    local name="$1"; shift
    local game
    if [ -n "$BEFORE" ]; then
      echo "$name before: $("$BEFORE" "${@:2}" --measure "$FRAMES" | tail -n 1)"
    fi
    game="$("$@" --measure "$FRAMES" | tail -n 1)"
    echo "$name game: $game"
    local bare
    bare="$("$BARE" --frames "$FRAMES" --lanes "$LANES" --squares "$SQUARES" --blocks "$(field blocks "$game")" \
      --labels "$(field labels "$game")" --cam-size "$(field "camera size" "$game")" --cam-pos "$(position "$game")")"
    echo "$name bare: $bare"
    local g b
    g="$(field "median frame ms" "$game")"
    b="$(field "median frame ms" "$bare")"
    frames[$name]+="$g/$b "
    ratios[$name]+="$(awk "BEGIN { printf \"%.2f\", $g / $b }") "
  }
  for round in $(seq "$ROUNDS"); do
    LANES=6 SQUARES=8 compare "typical (level 3)" "$GAME" --level 3
    LANES=8 SQUARES=10 FERNHOLLOW_CONTENT="$FULL_CONTENT" compare "full board" "$GAME" --level 2
  done
  for name in "typical (level 3)" "full board"; do
    echo "$name: median frame ms per round, game/bare: ${frames[$name]}"
    echo "$name: ratio per round: ${ratios[$name]}, median of rounds: $(median "${ratios[$name]}")"
  done
'
