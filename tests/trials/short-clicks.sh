#!/usr/bin/env bash
# Trial: short clicks (5 ms, a touchpad tap) on a slowed game still act. The game runs in a window on a virtual
# screen, pinned to one processor beside seven busy loops, so its frames are slow; each round taps SETTINGS in the
# menu, looks whether the settings page covered the PLAY button, and closes it again with Esc.
# Usage: tests/trials/short-clicks.sh [path to the built ModuleRush executable] [rounds]
for tool in Xvfb xdotool import taskset; do command -v "$tool" >/dev/null || { echo "skipped: $tool is not installed"; exit 0; }; done
source "$(dirname "$0")/trial-setup.sh"
rounds="${2:-10}"
disp=":$(( 70 + RANDOM % 200 ))"
Xvfb "$disp" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill $hogs $xvfb 2>/dev/null; [ -n "$pid" ] && kill -KILL "$pid" 2>/dev/null; rm -rf "$work"' EXIT
export DISPLAY="$disp"
sleep 1
taskset -c 0 "$game" --data-dir "$work/data" >/dev/null 2>&1 &
pid=$!
hogs=""
for _ in 1 2 3 4 5 6 7; do taskset -c 0 bash -c 'while :; do :; done' & hogs="$hogs $!"; done
wid=$(timeout 60 xdotool search --sync --onlyvisible --name '^Module Rush$' | head -1)
# The PLAY button's green, read where the settings page lays its panel when it opens.
green() {
    import -window "$wid" -crop 1x1+576+311 txt:- 2>/dev/null | sed -n 's/.*srgb(\([0-9]*\),\([0-9]*\),\([0-9]*\)).*/\1 \2 \3/p' \
        | { read -r r g b && [ "$g" -gt 130 ] && [ "$r" -lt 110 ] && [ "$b" -lt 110 ]; }
}
for _ in $(seq 60); do green && break; sleep 1; done
green || { echo "FAIL: the menu never showed"; exit 1; }
acted=0
for _ in $(seq "$rounds"); do
    xdotool mousemove --window "$wid" 677 413
    sleep 0.5
    xdotool mousedown 1; sleep 0.005; xdotool mouseup 1
    opened=""
    for _ in $(seq 8); do sleep 0.5; green || { opened=1; break; }; done
    if [ -n "$opened" ]; then
        acted=$((acted + 1))
        xdotool key Escape
        for _ in $(seq 20); do green && break; sleep 0.5; done
    fi
done
echo "$acted of $rounds short clicks acted"
[ "$acted" = "$rounds" ] || { echo "FAIL"; exit 1; }
echo "ok"
