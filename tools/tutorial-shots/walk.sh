#!/usr/bin/env bash
# Walks both guided tutorials (classic, then memory test) in the real window, as a newcomer would with
# the mouse, and saves a screenshot of every step for each language.
#
#   tools/tutorial-shots/walk.sh [OUT_DIR] [LANGUAGES...]
#   e.g. tools/tutorial-shots/walk.sh /tmp/shots En De Ru Es
#   SCREEN=1024x768 DISPLAY=:5 tools/tutorial-shots/walk.sh /tmp/shots-1024 En
#
# Needs xdotool and ImageMagick's import. Uses $DISPLAY; when it is unset a virtual display :12 of
# $SCREEN (default 1280x720) is started (Xvfb) and stopped again. The window places and sizes itself on
# the screen; the clicks below are given in pixels of a 1280x720 window and scaled and moved to where
# the window is. Screenshots are of the whole screen, so they show where the window lies on it.
# ONLY=classic or ONLY=memory-test walks one of the two tutorials; ONLY=setup only takes the setup
# screen outside the tutorial with the second slot made a bot, so its difficulty row shows.
set -euo pipefail

ROOT="$(cd "$(dirname "$0")/../.." && pwd)"
OUT="$(realpath -m "${1:-/tmp/tutorial-shots}")"
shift || true
# The program finds the committed assets above the working folder.
cd "$ROOT"
LANGS=("$@")
[ ${#LANGS[@]} -eq 0 ] && LANGS=(En De Ru Es)
STEP_WAIT="${STEP_WAIT:-1.3}"
SCREEN="${SCREEN:-1280x720}"
ONLY="${ONLY:-}"

started_display=""
if [ -z "${DISPLAY:-}" ]; then
  export DISPLAY=:12
  Xvfb "$DISPLAY" -screen 0 "${SCREEN}x24" >/dev/null 2>&1 &
  started_display=$!
  sleep 1
fi
app_pid=""
cleanup() {
  [ -n "$app_pid" ] && kill "$app_pid" 2>/dev/null || true
  [ -n "$started_display" ] && kill "$started_display" 2>/dev/null || true
}
trap cleanup EXIT

dotnet build "$ROOT/app" -v q -nologo >/dev/null
# Runs from a copy, so a build of the working tree meanwhile does not pull the program from under the walk.
mkdir -p "$OUT"
rm -rf "$OUT/app-bin"
cp -r "$ROOT/app/bin/Debug/net10.0" "$OUT/app-bin"
APP="$OUT/app-bin/MemoryGame.App"

# A press as a person makes it: down, a moment, up (a click sent in one go can fall between two frames).
# The pointer arrives first and rests a moment, as a hand's would, so a frame sees it over the control.
# The window's place and size on the screen, read once it is up: WX WY WW (its height follows the shape).
WX=0; WY=0; WW=1280
# A point of a 1280x720 window, where it lies on the screen now.
sx() { echo $(( WX + ($1 * WW + 640) / 1280 )); }
sy() { echo $(( WY + ($1 * WW + 640) / 1280 )); }
locate_window() {
  local id geometry
  id="$(xdotool search --pid "$app_pid" 2>/dev/null | tail -1 || true)"
  [ -z "$id" ] && return
  geometry="$(xdotool getwindowgeometry --shell "$id")"
  WX="$(sed -n 's/^X=//p' <<< "$geometry")"; WY="$(sed -n 's/^Y=//p' <<< "$geometry")"
  WW="$(sed -n 's/^WIDTH=//p' <<< "$geometry")"
  echo "window at ${WX},${WY}, $(sed -n 's/^WIDTH=//p' <<< "$geometry")x$(sed -n 's/^HEIGHT=//p' <<< "$geometry") on a ${SCREEN} screen" > "$DIR/window.txt"
}
click() { xdotool mousemove "$(sx "$1")" "$(sy "$2")"; sleep 0.1; xdotool mousedown 1; sleep 0.06; xdotool mouseup 1; sleep "${3:-$STEP_WAIT}"; }
shot() { import -window root "$DIR/$(printf '%02d' "$N")-$1.png"; N=$((N + 1)); }
# The colour of one window pixel as "r g b".
pixel() {
  import -window root -crop "1x1+$(sx "$1")+$(sy "$2")" -depth 8 txt:- 2>/dev/null | grep -o 'srgb([0-9,]*)' | tr -dc '0-9,' | tr ',' ' ' || true
}
# Waits (up to 30 s) until the green Next button shows at a point: the bot's turns and the memory
# test's open cards take their own time.
await() {
  local i r g b
  for i in $(seq 1 150); do
    read -r r g b <<< "$(pixel "$1" "$2")"
    if [ -n "$b" ] && [ "$g" -gt $((r + 40)) ] && [ "$g" -gt $((b + 20)) ]; then break; fi
    sleep 0.2
  done
}
# Waits (up to 60 s) for the main menu: its orange info button at the top right.
await_menu() {
  local i r g b
  for i in $(seq 1 300); do
    locate_window
    read -r r g b <<< "$(pixel 995 40)"
    if [ -n "$b" ] && [ "$r" -gt 200 ] && [ "$b" -lt 100 ]; then sleep 1; return; fi
    sleep 0.2
  done
}
# Presses the Next button at a point once it shows.
next() { await "$1" "$2"; click "$1" "$2" "${3:-$STEP_WAIT}"; }
# Card (column, row) of the tutorial field as the tutorial frames it.
card() { click $((353 + 100 * $1)) $((367 + 100 * $2)) "${3:-$STEP_WAIT}"; }

start_app() {
  local prefs="$DIR/prefs.json"
  printf '{ "v": 1, "ints": { "FirstRun": 0, "MusicOn": 0, "SoundsOn": 0 }, "floats": {}, "strings": { "Lang": "%s" } }\n' "$1" > "$prefs"
  "$APP" --prefs "$prefs" > "$DIR/app.log" 2>&1 &
  app_pid=$!
  WX=0; WY=0; WW=1280
  await_menu
  xdotool mousemove "$(sx 1270)" "$(sy 710)"
}

stop_app() { kill "$app_pid" 2>/dev/null || true; wait "$app_pid" 2>/dev/null || true; app_pid=""; }

# The info button turns the tutorial on; pressed again (a press can come before the menu takes it)
# until its orange "off" picture gives way to the crossed-out one.
tutorial_on() {
  local i r g b
  for i in 1 2 3; do
    click 995 47
    read -r r g b <<< "$(pixel 995 40)"
    if [ -n "$b" ] && ! { [ "$r" -gt 200 ] && [ "$b" -lt 100 ]; }; then return; fi
  done
  echo "the info button did not turn the tutorial on" >&2
}

menu_tour() {
  tutorial_on;   shot menu-choose-group
  click 223 497; shot classic-description-1
  click 570 155; shot classic-description-2
  click 570 155; shot challenge-description
  click 690 162; shot memory-test-description-1
  click 570 151; shot memory-test-description-2
  click 570 151; shot push-a-start-button
}

classic() {
  DIR="$OUT/$1/classic"; mkdir -p "$DIR"; N=1
  start_app "$1"
  menu_tour
  click 634 277; shot choose-avatar
  click 299 186; shot avatar-picker
  click 426 372; shot play-with
  click 452 311; shot bot-difficulty
  click 452 311; shot field-size
  click 466 545; shot push-play
  click 1126 578 6; shot your-turn
  next 687 210; shot pick-first
  card 2 0; shot pick-second
  card 0 2; shot a-pair
  next 687 210; shot keep-your-turn
  next 687 217; shot pick-first-2
  card 2 3; card 2 2; shot lost-your-turn
  next 545 190; shot bot-turn
  next 687 210; await 488 231; sleep 0.5; shot bot-missed
  next 488 231; shot your-turn-2
  next 687 210; card 2 1; card 3 3; shot well-done
  next 524 183; shot your-turn-again
  next 687 210; card 1 2; card 2 2; shot cool
  next 487 183; shot your-turn-again-2
  next 687 210; card 0 3; card 0 0; shot not-a-match
  next 687 210; shot bot-turn-2
  next 687 210; await 488 228; sleep 0.5; shot bot-guessed-wrong
  next 488 228; shot your-turn-3
  next 687 210; card 1 3; card 3 0; shot super
  next 687 210; shot last-pair
  card 1 1; card 2 3 4; shot play-again
  stop_app
}

memory_test() {
  DIR="$OUT/$1/memory-test"; mkdir -p "$DIR"; N=1
  start_app "$1"
  menu_tour
  click 334 277; shot one-player
  click 1126 578 6; shot timer
  next 687 230; shot remember-the-cards
  next 687 230 8; shot pick-first
  card 2 0; card 0 2; shot one-point
  next 687 230; card 2 3; card 1 1; shot more-points
  next 687 226; card 2 1; card 3 3; shot super
  next 687 210; card 0 0; card 0 1; shot lost-a-point
  next 687 230; shot hints
  click 1193 160 8; shot after-the-hint
  card 0 0; card 3 2 4; shot play-again
  stop_app
}

setup_screen() {
  DIR="$OUT/$1/setup"; mkdir -p "$DIR"; N=1
  start_app "$1"
  click 634 277; shot setup
  click 452 311
  # The pointer leaves the row, so it covers none of the difficulty names.
  xdotool mousemove "$(sx 1270)" "$(sy 710)"; sleep 0.3; shot difficulty-row
  stop_app
}

for lang in "${LANGS[@]}"; do
  case "$ONLY" in
    classic) classic "$lang" ;;
    memory-test) memory_test "$lang" ;;
    setup) setup_screen "$lang" ;;
    *) classic "$lang"; memory_test "$lang"; setup_screen "$lang" ;;
  esac
done
echo "screenshots in $OUT"
