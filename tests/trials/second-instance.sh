#!/usr/bin/env bash
# Trial: a second instance on the same data folder says so in one line, saves nothing and appends no analytics
# event; alone again, it saves.
# Usage: tests/trials/second-instance.sh [path to the built ModuleRush executable]
source "$(dirname "$0")/trial-setup.sh"
data="$work/data"
mkdir "$data"
printf '{\n  "kept": "as it was"\n}' >"$data/prefs.json"
cp "$data/prefs.json" "$work/seed"

"$game" --headless --frames 100000000 --data-dir "$data" >/dev/null 2>"$work/first.err" &
pid=$!
for _ in $(seq 50); do [ -e "$data/instance.lock" ] && break; sleep 0.1; done
sleep 0.5

events() { if [ -e "$data/analytics.jsonl" ]; then wc -l <"$data/analytics.jsonl"; else echo 0; fi; }
before=$(events)
"$game" --headless --matches 1 --data-dir "$data" >/dev/null 2>"$work/second.err"
[ "$(events)" = "$before" ] || { echo "FAIL: the second instance appended analytics events"; exit 1; }
lines=$(grep -c 'is not free' "$work/second.err" || true)
[ "$lines" = 1 ] || { echo "FAIL: the second instance said 'is not free' $lines times:"; cat "$work/second.err"; exit 1; }
cmp -s "$data/prefs.json" "$work/seed" || { echo "FAIL: the second instance wrote the preferences"; exit 1; }
[ ! -e "$data/prefs.json.bak" ] || { echo "FAIL: the second instance made a backup"; exit 1; }

kill "$pid"; wait "$pid" 2>/dev/null || true; pid=""
"$game" --headless --matches 1 --data-dir "$data" >/dev/null 2>"$work/third.err"
grep -q '"SaveGame"' "$data/progress.json" || { echo "FAIL: alone, the game did not save"; cat "$work/third.err"; exit 1; }
grep -q '"kept": "as it was"' "$data/prefs.json" || { echo "FAIL: the save lost an entry"; exit 1; }
echo "ok: $(grep 'is not free' "$work/second.err")"
