#!/usr/bin/env bash
# The window against a bare Raylib-cs program (bench/Baseline), in the same run and in turns, under a virtual
# display with Mesa software rendering (the case of a player without a graphics card). Each round runs:
#   the heaviest course (ramp level 10) from its loading screen with the bot driving, at render scale 1.0, and
#   again with the world taking turns between render scales 1.0 and 0.5 every few frames (both measured in the
#   same seconds, so the shared machine's load falls on them alike);
#   the baseline drawing the same number of triangles in one mesh with a plain lit shader;
#   the game's start to its first main-menu frame, and a bare window's first frame (three starts each).
#   the same course at the Medium and the High graphics presets (the runs above are at Low, the cheapest), for
#   their frame p50 / p99 and processor time per frame beside Low's;
# Usage: bench/window-bench.sh [SECONDS_PER_LEVEL_RUN] [ROUNDS]   (defaults 16 and 3)
# The last lines are the medians over the rounds: the frame at render scale 0.5 over the frame at 1.0 (p50, from the run
# in turns), then, as the last four, the render ratios (the game's steady frame p50 and p99 over the baseline's p50), the start
# ratio (first menu frame over the bare window's first frame) and the frames over 33 ms in the first 10 s of the
# level.
set -eu
cd "$(dirname "$0")/.."
seconds=${1:-16}
rounds=${2:-3}
starts=3
level=(--mode 0 --level 9 --vehicle 0)
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
# Both built the way a player gets the fast start (README): precompiled (ReadyToRun), run by the same host.
case "$(uname -m)" in aarch64) rid=linux-arm64 ;; *) rid=linux-x64 ;; esac
publish() { dotnet publish -c Release "$1" -r "$rid" --self-contained false -p:PublishReadyToRun=true -o "$2" -v quiet -nologo >/dev/null; }
publish src/Desktop "$out/game"
publish bench/Baseline "$out/baseline"
game="$out/game/StuntDrive.dll"
baseline="$out/baseline/Baseline.dll"

# A run that fails (no display could be had, a crash) prints nothing to read; its round is reported and skipped.
window() { xvfb-run -a -s "-screen 0 1280x720x24" "$@" 2>/dev/null || true; }
missing() { for v in "$@"; do [ -n "$v" ] || return 0; done; return 1; }
field() { sed -n "s/.*$1 \\([0-9.]*\\).*/\\1/p" | head -n 1; }
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { printf "%.2f", a / b }'; }
median() { sort -g | awk '{ v[NR] = $1 } END { if (NR % 2) print v[(NR + 1) / 2]; else printf "%.2f\n", (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

# A preset's run: its frame p50 and p99 and processor time per steady frame (all threads), kept for the medians.
presets() {
  local p50 p99 cpu
  p50=$(grep '^frames:' <<<"$3" | field "p50:")
  p99=$(grep '^frames:' <<<"$3" | field "p99:")
  cpu=$(sed -n 's/.* \([0-9.]*\) ms in all per steady frame.*/\1/p' <<<"$3")
  if missing "$p50" "$p99" "$cpu"; then echo "round $1: the $2 run gave no figures (it failed)"; return; fi
  echo "round $1: graphics $2: frame $p50 / $p99 ms (p50 / p99), processor $cpu ms per frame"
  echo "$p50" >>"$out/$2-p50"; echo "$p99" >>"$out/$2-p99"; echo "$cpu" >>"$out/$2-cpu"
}

: >"$out/p50"; : >"$out/p99"; : >"$out/start"; : >"$out/hitches"; : >"$out/half"
for round in $(seq "$rounds"); do
  run=$(window dotnet "$game" --scene Loading "${level[@]}" --bot --graphics low --render-scale 1 --bench "$seconds" --data-dir "$out/data")
  presets "$round" low "$run"
  for preset in medium high; do
    presets "$round" "$preset" "$(window dotnet "$game" --scene Loading "${level[@]}" --bot --graphics "$preset" --render-scale 1 --bench "$seconds" --data-dir "$out/data-$preset")"
  done
  triangles=$(sed -n 's/.*drawn, \([0-9]*\) in the static world.*/\1/p' <<<"$run")
  game_p50=$(grep '^frames:' <<<"$run" | field "p50:")
  game_p99=$(grep '^frames:' <<<"$run" | field "p99:")
  hitches=$(sed -n 's/.*s of a level, \([0-9]*\) over 33 ms.*/\1/p' <<<"$run")
  base=$(window dotnet "$baseline" mesh "$triangles" "$seconds")
  turns=$(window dotnet "$game" --scene Loading "${level[@]}" --bot --graphics low --render-scale 1 --bench-against 0.5 --bench "$seconds" --data-dir "$out/data")
  half_p50=$(grep '^at render scale 0.50:' <<<"$turns" | field "p50:")
  full_p50=$(grep '^at render scale 1.00:' <<<"$turns" | field "p50:")
  base_p50=$(grep '^frames:' <<<"$base" | field "p50:")
  if missing "$game_p50" "$game_p99" "$hitches" "$base_p50" "$half_p50" "$full_p50"; then
    echo "round $round: a frame run gave no figures (it failed); round skipped"
    continue
  fi
  game_start=(); base_start=()
  for _ in $(seq "$starts"); do
    game_start+=("$(window dotnet "$game" --bench 0.2 --data-dir "$out/start-data" | field "first frame:")")
    base_start+=("$(window dotnet "$baseline" window | field "first frame:")")
  done
  game_first=$(printf '%s\n' "${game_start[@]}" | grep . | median)
  base_first=$(printf '%s\n' "${base_start[@]}" | grep . | median)
  if missing "$game_first" "$base_first"; then
    echo "round $round: no start gave a first frame (they failed); round skipped"
    continue
  fi
  echo "round $round: level $game_p50 / $game_p99 ms (p50 / p99, $hitches start frames over 33 ms), baseline $base_p50 ms for $triangles triangles;" \
    "first frame $game_first ms, bare window $base_first ms; in turns, render scale 0.5 $half_p50 ms and 1.0 $full_p50 ms"
  ratio "$half_p50" "$full_p50" >>"$out/half"; echo >>"$out/half"
  ratio "$game_p50" "$base_p50" >>"$out/p50"; echo >>"$out/p50"
  ratio "$game_p99" "$base_p50" >>"$out/p99"; echo >>"$out/p99"
  ratio "$game_first" "$base_first" >>"$out/start"; echo >>"$out/start"
  echo "$hitches" >>"$out/hitches"
done
echo "machine: $(nproc) cores, load $(cut -d' ' -f1-3 /proc/loadavg)"
for preset in low medium high; do
  [ -s "$out/$preset-p50" ] && echo "graphics $preset: frame p50 $(median <"$out/$preset-p50") ms, p99 $(median <"$out/$preset-p99") ms, processor $(median <"$out/$preset-cpu") ms per frame"
done
echo "render scale 0.5 / 1.0 frame p50: $(median <"$out/half")"
echo "render ratio p50: $(median <"$out/p50")"
echo "render ratio p99: $(median <"$out/p99")"
echo "start ratio: $(median <"$out/start")"
echo "level start frames over 33 ms: $(median <"$out/hitches" | cut -d. -f1)"
