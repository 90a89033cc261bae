#!/usr/bin/env bash
# Trial: a save whose flush of the temporary file fails (fsync → EIO, injected by strace) is a failed save: the old
# file stays as it was, no temporary file is left, and one line says so however many saves fail.
# Usage: tests/trials/flush-error.sh [path to the built ModuleRush executable]
command -v strace >/dev/null || { echo "skipped: strace is not installed"; exit 0; }
source "$(dirname "$0")/trial-setup.sh"
data="$work/data"
mkdir "$data"
"$game" --headless --matches 1 --data-dir "$data" >/dev/null 2>&1
cp "$data/progress.json" "$work/before"

rc=0
strace -f -qq -o "$work/trace" -P "$data/progress.json.tmp" -e trace=fsync -e inject=fsync:error=EIO \
    "$game" --headless --matches 2 --data-dir "$data" >/dev/null 2>"$work/err" || rc=$?
injected=$(grep -c INJECTED "$work/trace" || true)
lines=$(grep -c 'could not save preferences' "$work/err" || true)
[ "$injected" -ge 2 ] || { echo "FAIL: expected several failed flushes, strace injected $injected"; exit 1; }
[ "$lines" = 1 ] || { echo "FAIL: $injected failed saves were told in $lines lines:"; cat "$work/err"; exit 1; }
cmp -s "$work/before" "$data/progress.json" || { echo "FAIL: an unflushed file took the save's place"; exit 1; }
[ ! -e "$data/progress.json.tmp" ] || { echo "FAIL: the temporary file was left behind"; exit 1; }
echo "ok (exit $rc): $injected failed flushes, the old save kept, one line: $(grep 'could not save' "$work/err")"
