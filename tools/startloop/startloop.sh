#!/usr/bin/env bash
# Starts the game N times with --frames 2, each start followed by one of a bare Raylib-cs window
# (tools/barewindow), and prints how often each ended with which exit code. With --busy, one busy loop
# per core runs meanwhile, the load under which a fragile start shows itself.
# Run by hand from anywhere: tools/startloop/startloop.sh [N] [--busy] [--game-only]
# It uses the DISPLAY it is given; without one it starts Xvfb on a free display of its own.
set -uo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
n=100 busy=0 bare=1
for a in "$@"; do
  case "$a" in
    --busy) busy=1 ;;
    --game-only) bare=0 ;;
    ''|*[!0-9]*) echo "usage: $0 [N] [--busy] [--game-only]" >&2; exit 2 ;;
    *) n=$a ;;
  esac
done

# The game as a player installs it (the README's line), into a fresh folder.
published="$(mktemp -d)"
dotnet publish "$root/app" -c Release -r linux-x64 -o "$published" -v q -nologo >/dev/null || { echo "the game did not publish" >&2; exit 1; }
dotnet build "$root/tools/barewindow" -c Release -v q -nologo >/dev/null || { echo "the bare window did not build" >&2; exit 1; }
game="$published/MemoryGame.App"
barewin="$root/tools/barewindow/bin/Release/net10.0/BareWindow"

pids=()
cleanup() { for p in "${pids[@]}"; do kill "$p" 2>/dev/null; done; }
trap cleanup EXIT

if [ -z "${DISPLAY:-}" ]; then
  exec 3< <(Xvfb -displayfd 1 -screen 0 1280x720x24 -nolisten tcp 2>/dev/null)
  pids+=($!)
  read -r -t 20 num <&3 || { echo "Xvfb did not start" >&2; exit 1; }
  export DISPLAY=":$num"
fi
if [ "$busy" = 1 ]; then
  for _ in $(seq "$(nproc)"); do
    ( while :; do :; done ) &
    pids+=($!)
  done
fi

prefs="$(mktemp -d)"
declare -A gameCodes bareCodes
log="$prefs/errors.log"
for i in $(seq "$n"); do
  (cd "$root" && "$game" --frames 2 --prefs "$prefs/prefs.json" >/dev/null 2>>"$log")
  rc=$?
  gameCodes[$rc]=$(( ${gameCodes[$rc]:-0} + 1 ))
  if [ "$bare" = 1 ]; then
    "$barewin" >/dev/null 2>&1
    rc=$?
    bareCodes[$rc]=$(( ${bareCodes[$rc]:-0} + 1 ))
  fi
done

counts() { local -n c=$1; for k in $(printf '%s\n' "${!c[@]}" | sort -n); do printf ' exit %s: %s' "$k" "${c[$k]}"; done; }
echo "display $DISPLAY, $n starts, busy loops: $([ "$busy" = 1 ] && nproc || echo 0), load: $(cut -d' ' -f1-3 /proc/loadavg)"
echo "game:$(counts gameCodes)"
[ "$bare" = 1 ] && echo "bare window:$(counts bareCodes)"
if grep -qv "^info:" "$log" 2>/dev/null; then
  echo "distinct error lines from the game:"
  grep -v "^info:" "$log" | sort | uniq -c | sort -rn | head -5
fi
rm -rf "$prefs" "$published"
