# Sourced by the trials: finds the built game ($game, or the trial's first argument) and makes a scratch folder
# ($work) that goes when the trial ends, together with the game it started last ($pid).
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
game="${1:-$here/src/Desktop/bin/Debug/net10.0/ModuleRush}"
[ -x "$game" ] || { echo "build the game first (dotnet build), or pass its executable"; exit 2; }
work="$(mktemp -d)"
pid=""
trap '[ -n "$pid" ] && kill -KILL "$pid" 2>/dev/null; rm -rf "$work"' EXIT
