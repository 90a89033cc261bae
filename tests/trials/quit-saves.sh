#!/usr/bin/env bash
# Trial: a run stopped from outside (logout's SIGTERM, Ctrl+C's SIGINT) ends like a closed window: with a last save
# and exit code 0.
# Usage: tests/trials/quit-saves.sh [path to the built ModuleRush executable]
source "$(dirname "$0")/trial-setup.sh"
# Job control on, so the game started in the background receives SIGINT as a terminal's game would.
set -m
for signal in TERM INT; do
    data="$work/$signal"
    mkdir "$data"
    "$game" --headless --data-dir "$data" >/dev/null 2>"$work/err" &
    pid=$!
    sleep 3
    kill -s "$signal" "$pid"
    rc=0
    wait "$pid" || rc=$?
    pid=""
    [ "$rc" = 0 ] || { echo "FAIL: SIG$signal ended the run with exit code $rc"; cat "$work/err"; exit 1; }
    grep -q '"SaveGame"' "$data/progress.json" 2>/dev/null || { echo "FAIL: SIG$signal ended the run without a save"; exit 1; }
done
echo "ok: SIGTERM and SIGINT end the run with a save and exit code 0"
