#!/usr/bin/env bash
# The window against a bare Raylib-cs program (bench/Baseline), in the same run and in turns, under a virtual
# display with Mesa software rendering (the case of a player without a graphics card). Each round runs:
#   the heaviest course (ramp level 10) from its loading screen with the bot driving, at the automatic render scale
#   (what a player without a graphics card gets), and again with the world taking turns between render scales 1.0 and 0.5 every few frames (both measured in the
#   same seconds, so the shared machine's load falls on them alike);
#   the floor: the baseline drawing as many triangles as the game sent per frame, in one mesh under the game's own
#   world program with its fog, from a camera driving round like the chase camera; plain, and again textured;
#   a generated course at the format's limits (200 pieces, 20 km, rails everywhere, the most scenery), started
#   straight into play with the bot;
#   the game's start to its first main-menu frame, and a bare window's first frame (three starts each).
#   the same course at the Medium and the High graphics presets (the runs above are at Low, the cheapest), for
#   their frame p50 / p99 and processor time per frame beside Low's;
# Usage: bench/window-bench.sh [SECONDS_PER_LEVEL_RUN] [ROUNDS]   (defaults 16 and 3)
# The last lines are the medians over the rounds: the frame at render scale 0.5 over the frame at 1.0 (p50, from the
# run in turns), the game against the textured floor, then, as the last eight: the game's steady frame p50 and p99
# over the plain floor's p50 and p99, its processor time per frame (all threads) over the floor's, the start (first
# menu frame over the bare window's first frame, and the processor seconds of all threads before it), the frames
# over 33 ms in the first 10 s of the level, the long course's frame p50 over the shipped course's and its frames
# over 33 ms in its first 10 s.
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
# A course at the format's limits: 200 pieces (a straight and a turn in turn, rails on all), 20 km of road, and as
# much scenery as a course may hold, in the heaviest shipped course's look.
long_course() {
  local pieces=() line=() i
  for i in $(seq 0 199); do
    case $((i % 4)) in
      0 | 2) pieces+=("{ \"type\": \"straight\", \"length\": 95, \"rails\": true }") ;;
      1) pieces+=("{ \"type\": \"curveRight\", \"angle\": 30, \"radius\": 200, \"rails\": true }") ;;
      3) pieces+=("{ \"type\": \"curveLeft\", \"angle\": 30, \"radius\": 200, \"rails\": true }") ;;
    esac
    line+=("{ \"piece\": $i, \"at\": 0, \"speed\": 24 }")
  done
  line+=("{ \"piece\": 199, \"at\": 80, \"speed\": 24 }")
  local IFS=,
  cat <<JSON
{
  "name": "The Long Way",
  "level": { "totalTime": 3600, "oneStarDeductionTime": 2000, "twoStarDeductionTime": 1000 },
  "play": { "objective": "All the way." },
  "look": { "hazard": "water", "skyTop": "#2a4f96", "skyHorizon": "#e8c8a0", "ground": "#587a40" },
  "trackWidth": 9,
  "track": [ ${pieces[*]} ],
  "destinations": [ { "place": { "piece": 199, "at": 80 } } ],
  "scenery": { "seed": 91, "trees": 400, "rocks": 400, "buildings": 100, "hills": 60 },
  "racingLine": [ ${line[*]} ]
}
JSON
}
long_course >"$out/long-course.json"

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

: >"$out/p50"; : >"$out/p99"; : >"$out/cpu"; : >"$out/textured"; : >"$out/start"; : >"$out/start-cpu"; : >"$out/hitches"; : >"$out/half"
: >"$out/long"; : >"$out/long-hitches"
for round in $(seq "$rounds"); do
  run=$(window dotnet "$game" --scene Loading "${level[@]}" --bot --graphics low --render-scale auto --bench "$seconds" --data-dir "$out/data")
  presets "$round" low "$run"
  for preset in medium high; do
    presets "$round" "$preset" "$(window dotnet "$game" --scene Loading "${level[@]}" --bot --graphics "$preset" --render-scale auto --bench "$seconds" --data-dir "$out/data-$preset")"
  done
  settled=$(sed -n 's/.*render scale: \([0-9.]*\).*/\1/p' <<<"$run" | head -n 1)
  triangles=$(sed -n 's/^triangles sent: \([0-9]*\) per steady frame.*/\1/p' <<<"$run")
  game_p50=$(grep '^frames:' <<<"$run" | field "p50:")
  game_p99=$(grep '^frames:' <<<"$run" | field "p99:")
  game_cpu=$(grep '^processor time:' <<<"$run" | sed -n 's/.* and \([0-9.]*\) ms in all.*/\1/p')
  hitches=$(sed -n 's/.*s of a level, \([0-9]*\) over 33 ms.*/\1/p' <<<"$run")
  base=$(window dotnet "$baseline" mesh "${triangles:-1}" "$seconds" plain)
  textured=$(window dotnet "$baseline" mesh "${triangles:-1}" "$seconds" textured)
  turns=$(window dotnet "$game" --scene Loading "${level[@]}" --bot --graphics low --render-scale 1 --bench-against 0.5 --bench "$seconds" --data-dir "$out/data")
  long=$(window dotnet "$game" --scene GamePlay --course "$out/long-course.json" --bot --graphics low --render-scale auto --bench "$seconds" --data-dir "$out/data")
  half_p50=$(grep '^at render scale 0.50:' <<<"$turns" | field "p50:")
  full_p50=$(grep '^at render scale 1.00:' <<<"$turns" | field "p50:")
  base_p50=$(grep '^frames:' <<<"$base" | field "p50:")
  base_p99=$(grep '^frames:' <<<"$base" | field "p99:")
  base_cpu=$(grep '^processor time:' <<<"$base" | sed -n 's/.* and \([0-9.]*\) ms in all.*/\1/p')
  textured_p50=$(grep '^frames:' <<<"$textured" | field "p50:")
  long_p50=$(grep '^frames:' <<<"$long" | field "p50:")
  long_hitches=$(sed -n 's/.*s of a level, \([0-9]*\) over 33 ms.*/\1/p' <<<"$long")
  if missing "$game_p50" "$game_p99" "$game_cpu" "$hitches" "$base_p50" "$base_p99" "$base_cpu" "$textured_p50" "$half_p50" "$full_p50" \
    "$long_p50" "$long_hitches"; then
    echo "round $round: a frame run gave no figures (it failed); round skipped"
    continue
  fi
  game_start=(); game_start_cpu=(); base_start=()
  for _ in $(seq "$starts"); do
    first=$(window dotnet "$game" --bench 0.2 --data-dir "$out/start-data" | grep '^first frame:')
    game_start+=("$(field "first frame:" <<<"$first")")
    game_start_cpu+=("$(sed -n 's/.*, \([0-9]*\) ms of processor time.*/\1/p' <<<"$first")")
    base_start+=("$(window dotnet "$baseline" window | field "first frame:")")
  done
  game_first=$(printf '%s\n' "${game_start[@]}" | grep . | median)
  game_first_cpu=$(printf '%s\n' "${game_start_cpu[@]}" | grep . | median)
  base_first=$(printf '%s\n' "${base_start[@]}" | grep . | median)
  if missing "$game_first" "$game_first_cpu" "$base_first"; then
    echo "round $round: no start gave a first frame (they failed); round skipped"
    continue
  fi
  echo "round $round: level $game_p50 / $game_p99 ms (p50 / p99, automatic scale at $settled at the end, $game_cpu ms processor time a frame," \
    "$hitches start frames over 33 ms);" \
    "floor $base_p50 / $base_p99 ms ($base_cpu ms processor time a frame), textured floor $textured_p50 ms, for $triangles triangles;" \
    "long course $long_p50 ms ($long_hitches start frames over 33 ms); first frame $game_first ms ($game_first_cpu ms processor time)," \
    "bare window $base_first ms; in turns, render scale 0.5 $half_p50 ms and 1.0 $full_p50 ms"
  ratio "$half_p50" "$full_p50" >>"$out/half"; echo >>"$out/half"
  ratio "$game_p50" "$base_p50" >>"$out/p50"; echo >>"$out/p50"
  ratio "$game_p99" "$base_p99" >>"$out/p99"; echo >>"$out/p99"
  ratio "$game_cpu" "$base_cpu" >>"$out/cpu"; echo >>"$out/cpu"
  ratio "$game_p50" "$textured_p50" >>"$out/textured"; echo >>"$out/textured"
  ratio "$game_first" "$base_first" >>"$out/start"; echo >>"$out/start"
  ratio "$game_first_cpu" 1000 >>"$out/start-cpu"; echo >>"$out/start-cpu"
  ratio "$long_p50" "$game_p50" >>"$out/long"; echo >>"$out/long"
  echo "$hitches" >>"$out/hitches"
  echo "$long_hitches" >>"$out/long-hitches"
done
echo "machine: $(nproc) cores, load $(cut -d' ' -f1-3 /proc/loadavg)"
for preset in low medium high; do
  [ -s "$out/$preset-p50" ] && echo "graphics $preset: frame p50 $(median <"$out/$preset-p50") ms, p99 $(median <"$out/$preset-p99") ms, processor $(median <"$out/$preset-cpu") ms per frame"
done
echo "render scale 0.5 / 1.0 frame p50: $(median <"$out/half")"
echo "render ratio p50 against the textured floor: $(median <"$out/textured")"
echo "render ratio p50: $(median <"$out/p50")"
echo "render ratio p99: $(median <"$out/p99")"
echo "render cpu ratio: $(median <"$out/cpu")"
echo "start ratio: $(median <"$out/start")"
echo "start cpu s: $(median <"$out/start-cpu")"
echo "level start frames over 33 ms: $(median <"$out/hitches" | cut -d. -f1)"
echo "long course frame p50 ratio: $(median <"$out/long")"
echo "long course start frames over 33 ms: $(median <"$out/long-hitches" | cut -d. -f1)"
