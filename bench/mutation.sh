#!/usr/bin/env bash
# Mutation run: Stryker.NET makes one-line faults in an area's code and runs that area's tests against each;
# a fault no test notices "survives". Prints the mutation score per area (killed / all that compiled).
#   bench/mutation.sh            every area
#   bench/mutation.sh AREA...    the named areas (the files bench/mutation/AREA.json)
# Reports (HTML and JSON, listing every surviving mutant) go to bench/mutation/output/AREA/.
# Not part of CI: an area takes a few minutes, the whole run longer.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$PWD
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

all=(settings scene bindings rules frontend replays loading options simulation)
declare -A tests=([settings]=tests/Platform.Tests [scene]=tests/Platform.Tests [bindings]=tests/Platform.Tests
  [rules]=tests/Logic.Tests [frontend]=tests/Logic.Tests [replays]=tests/Logic.Tests [loading]=tests/Logic.Tests
  [options]=tests/Logic.Tests [simulation]=tests/Logic.Tests)
areas=("$@")
((${#areas[@]})) || areas=("${all[@]}")
for area in "${areas[@]}"; do
  [[ -v "tests[$area]" ]] || { echo "unknown area '$area' (known: ${!tests[*]})" >&2; exit 2; }
done

dotnet tool restore >/dev/null
# STRYKER_CONCURRENCY: how many mutants are tested at once (half the cores unless set; less on a busy machine).
jobs=${STRYKER_CONCURRENCY:-$(( $(nproc) / 2 > 1 ? $(nproc) / 2 : 1 ))}
declare -A scores
for area in "${areas[@]}"; do
  out=$root/bench/mutation/output/$area
  rm -rf "$out"; mkdir -p "$out"
  echo "== $area"
  started=$SECONDS
  (cd "${tests[$area]}" && dotnet stryker --config-file "$root/bench/mutation/$area.json" --output "$out" \
      --concurrency "$jobs" 2>&1) | tee "$out.log" | grep -E 'mutants|score|Killed|Survived|Timeout|No coverage|error' || true
  score=$(grep -oE 'The final mutation score is [0-9.]+ ?%' "$out.log" | grep -oE '[0-9.]+ ?%' | tail -n 1 || true)
  scores[$area]="${score:-no score (see $out.log)} in $((SECONDS - started)) s"
done
echo
for area in "${areas[@]}"; do echo "$area: ${scores[$area]}"; done
