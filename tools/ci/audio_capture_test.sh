#!/usr/bin/env bash
# Records what a player hears: 110 s of the game played by the stand-in from wave 5, in a window under a
# virtual display, with OpenAL writing its output to a WAV file instead of a sound card. The hero fights
# crowds, calls the monster challenge and falls to it about a minute in, and a new run starts, so the capture
# holds a fight, the stingers and a game over; a few xdotool clicks on the street send him into a frenzy.
# The game logs each clip it starts (--log-sounds), and audio_capture_check.py checks the clips and the
# recording. The capture runs in real time: a little under two minutes.
# Usage: tools/ci/audio_capture_test.sh [path to the built IdleBrawler executable]   (exit 0 = it sounds right)
set -u
here=$(cd "$(dirname "$0")" && pwd)
if [ "${1:-}" != "--inside" ]; then
  exe=${1:-$here/../../src/IdleBrawler/bin/Release/net10.0/IdleBrawler}
  work=$(mktemp -d)
  trap 'rm -rf "$work"' EXIT
  printf '[general]\ndrivers=wave\n[wave]\nfile=%s\n' "$work/capture.wav" >"$work/alsoft.conf"
  ALSOFT_CONF="$work/alsoft.conf" xvfb-run -a -s "-screen 0 1280x720x24" bash "$0" --inside "$exe" "$work" || exit 1
  [ -s "$work/capture.wav" ] || { echo "OpenAL wrote no WAV file"; exit 1; }
  python3 "$here/audio_capture_check.py" "$work/capture.wav" "$work/data/Logs/IdleBrawler.log"
  exit
fi

exe=$2
work=$3
"$exe" --autoplay --log-sounds --wave 5 --seed 1 --data-dir "$work/data" --screenshot "$work/shot.png" --frames 6600 \
  >"$work/game.out" 2>&1 &
game=$!
window=$(xdotool search --sync --onlyvisible --name "Idle Brawler" 2>/dev/null | head -n 1)
if [ -n "$window" ]; then
  # clicks on the open street, between the hero's bar and the skill slots, while the first wave is fought
  sleep 8
  for x in 900 400 900 400 900 400; do
    xdotool mousemove --window "$window" "$x" 430 click 1 2>/dev/null
    sleep 2
  done
fi
wait "$game" || { tail -n 20 "$work/game.out"; echo "the game failed"; exit 1; }
