#!/usr/bin/env bash
# Trial: N (200) autoplayed matches on a 64 KB data folder (a tmpfs, so run it as root) whose space runs out early and
# is freed halfway. Progress waits in memory while saves fail; once space is back, every match is in the save: the
# stored wins and losses add up to the matches played and the stored coins are the run's. The log tells each change
# of state once, never each failed attempt.
# Usage: tests/trials/full-disk.sh [path to the built ModuleRush executable] [matches]
source "$(dirname "$0")/trial-setup.sh"
matches="${2:-200}"
[ "$(id -u)" = 0 ] || { echo "skipped: mounting a small tmpfs needs root"; exit 0; }
disk="$work/disk"
mkdir "$disk"
mount -t tmpfs -o size=64k tmpfs "$disk"
trap '[ -n "$pid" ] && kill -KILL "$pid" 2>/dev/null; umount "$disk" 2>/dev/null; rm -rf "$work"' EXIT
# All but 12 KB taken at once, so saving fails after a few matches.
head -c 1M /dev/zero >"$disk/filler" 2>/dev/null || true
truncate -s "-12K" "$disk/filler"

# The debug log tells each match's end (its analytics event), so the trial knows when half of them are played.
"$game" --headless --verbose --matches "$matches" --data-dir "$disk" --report "$work/report.json" >/dev/null 2>"$work/err" &
pid=$!
full_at=""
while kill -0 "$pid" 2>/dev/null; do
    played=$(grep -c 'event: fase_concluida' "$work/err" || true)
    if [ -z "$full_at" ] && grep -q 'could not save preferences' "$work/err"; then
        full_at=$played
        echo "saving failed after $played matches"
    fi
    if [ -n "$full_at" ] && [ -e "$disk/filler" ] && [ "$played" -ge $(( matches / 2 )) ]; then
        rm -f "$disk/filler"
        echo "space freed after $played matches"
    fi
    sleep 0.5
done
rc=0
wait "$pid" || rc=$?
pid=""
[ "$rc" = 0 ] || { echo "FAIL: the run ended with exit code $rc"; tail "$work/err"; exit 1; }
[ -n "$full_at" ] || { echo "FAIL: saving never failed: the trial did not fill the disk"; exit 1; }
python3 - "$disk/progress.json" "$work/report.json" "$matches" <<'PY'
import json, sys
prefs, report, matches = json.load(open(sys.argv[1])), json.load(open(sys.argv[2])), int(sys.argv[3])
rec = json.loads(prefs["SaveGame"])
counted = sum(f["qtdVitorias"] + f["qtdDerrotas"] for f in rec["fasesCollection"]["fases"])
print(f"report: {report['matches']} matches, {report['coins']} coins; save: {counted} matches counted, {rec['moedas']} coins")
if counted != matches or rec["moedas"] != report["coins"]:
    sys.exit("FAIL: the save is missing progress")
PY
errors=$(grep -c '^error' "$work/err" || true)
[ -z "$(ls "$disk"/*.tmp 2>/dev/null)" ] || { echo "FAIL: a temporary file was left on the disk"; exit 1; }
echo "error lines: $errors"; grep -E 'could not|again' "$work/err" | cut -c1-200
[ "$errors" -le 4 ] || { echo "FAIL: the log told failed attempts one by one"; exit 1; }
echo "ok"
