#!/usr/bin/env bash
# Screenshots of a handbrake slide on the test track at each graphics preset, for judging the smoke and the skid marks:
# the car accelerates for 5 s, steers full left, pulls the handbrake and holds it; the screen is taken every 0.35 s
# through the slide (slide-PRESET-1.png to -6.png), and again after the handbrake is let go (-7) and the car runs
# straight (-8). Each preset runs on a virtual display of its own (Xvfb), driven by xdotool's key presses.
# Usage: bench/slide-screenshots.sh [OUTPUT_DIR]   (default: the current folder); needs Xvfb, xdotool, ImageMagick.
set -eu
out=$(realpath "${1:-.}")
cd "$(dirname "$0")/.."
dotnet build -c Release src/Desktop -v quiet -nologo >/dev/null
game=src/Desktop/bin/Release/net10.0/StuntDrive.dll
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT

slide() {
  local display=$1 preset=$2 window="" i
  Xvfb ":$display" -screen 0 1280x720x24 >/dev/null 2>&1 &
  local xvfb=$!
  sleep 1
  DISPLAY=":$display" dotnet "$game" --scene TestTrack --vehicle 0 --graphics "$preset" --size 1280x720 \
    --data-dir "$data/$preset" >/dev/null 2>&1 &
  local game_pid=$!
  for i in $(seq 1 60); do
    window=$(DISPLAY=":$display" xdotool search --name StuntDrive 2>/dev/null | tail -1) || true
    [ -n "$window" ] && break
    sleep 0.5
  done
  sleep 4
  export DISPLAY=":$display"
  xdotool windowfocus --sync "$window"
  xdotool keydown Up
  sleep 5
  xdotool keydown Left
  sleep 0.3
  xdotool keydown space
  for i in 1 2 3 4 5 6; do
    sleep 0.35
    import -window root "$out/slide-$preset-$i.png"
  done
  xdotool keyup space
  sleep 1.5
  import -window root "$out/slide-$preset-7.png"
  xdotool keyup Left
  sleep 2
  import -window root "$out/slide-$preset-8.png"
  xdotool keyup Up
  kill "$game_pid" "$xvfb"
}

# The first free display numbers from 90 on.
free=()
for n in $(seq 90 140); do
  [ -e "/tmp/.X$n-lock" ] || free+=("$n")
  [ ${#free[@]} -eq 3 ] && break
done
slide "${free[0]}" low &
slide "${free[1]}" medium &
slide "${free[2]}" high &
wait
echo "slide screenshots in $out"
