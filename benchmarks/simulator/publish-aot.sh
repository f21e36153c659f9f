#!/usr/bin/env bash
# Publishes the command-line host as one natively compiled program (Native AOT): it starts without compiling and
# plays simulations faster than the JIT build, with the same logs. The normal build and `dotnet run` are unchanged.
#   usage: benchmarks/simulator/publish-aot.sh [OUT]      (default OUT: $TMPDIR/fernhollow-aot)
#   then:  OUT/Fernhollow.Cli simulate ...                (content is copied next to the program)
# Needs clang for the last step (`clang`, or the newest `clang-N` found; set LINKER to choose another).
# JSON goes through source-generated contexts only, so the program is trimmed in full; any trim or AOT warning stops
# the publish, since the program it would give could fail where the warning points.
set -euo pipefail

repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
out="${1:-${TMPDIR:-/tmp}/fernhollow-aot}"

linker="${LINKER:-}"
if [[ -z "$linker" ]]; then
  if command -v clang >/dev/null; then
    linker=clang
  else
    linker="$(compgen -c clang- | grep -E '^clang-[0-9]+$' | sort -V | tail -n 1 || true)"
  fi
fi
if [[ -z "$linker" ]]; then
  echo "publish-aot: clang not found; install it or set LINKER" >&2
  exit 1
fi

cd "$repo"
dotnet publish src/Fernhollow.Cli -c Release -r linux-x64 -p:PublishAot=true -p:CppCompilerAndLinker="$linker" \
  -p:TreatWarningsAsErrors=true \
  -o "$out" -nologo -v q -clp:ErrorsOnly
echo "published: $out/Fernhollow.Cli"
