#!/usr/bin/env bash
# Frame cost of the window under a virtual display with Mesa software rendering: the 1,000-box stress scene
# and the empty scene, each for SECONDS (default 10), without and with multisampling.
set -euo pipefail
cd "$(dirname "$0")/.."
seconds=${1:-10}
dotnet build -c Release src/Desktop -v quiet -nologo >/dev/null
game=src/Desktop/bin/Release/net10.0/StuntDrive.dll
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
for scene in Stress Empty; do
  for aa in "" "--msaa"; do
    echo "== $scene ${aa:-(no multisampling)}"
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$game" --scene "$scene" --bench "$seconds" $aa --data-dir "$data" 2>/dev/null
  done
done
echo "machine: $(nproc) cores, load $(cut -d' ' -f1-3 /proc/loadavg)"
