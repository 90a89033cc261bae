#!/usr/bin/env bash
# Trial: a save reaches the disk in the order that survives a kill or a power cut.
# The new progress file is flushed before it takes the name, the old file becomes the backup by a link (never a copy), and the
# folder is flushed after the rename. Watched from outside with strace over a headless run of two autoplayed matches.
# Usage: tests/trials/durable-save.sh [path to the built ModuleRush executable]
command -v strace >/dev/null || { echo "skipped: strace is not installed"; exit 0; }
source "$(dirname "$0")/trial-setup.sh"
mkdir "$work/data"
strace -f -qq -e trace=openat,fsync,fdatasync,rename,renameat,renameat2,link,linkat -o "$work/trace" \
    "$game" --headless --matches 2 --data-dir "$work/data" >/dev/null 2>&1

python3 - "$work/trace" "$work/data" <<'PY'
import re, sys
trace, data = sys.argv[1], sys.argv[2]
main, tmp, bak = f"{data}/progress.json", f"{data}/progress.json.tmp", f"{data}/progress.json.bak"
events, fds = [], {}
for line in open(trace):
    if re.search(r'open.*"' + re.escape(bak) + r'".*O_WRONLY', line):
        sys.exit(f"FAIL: the backup was written as a copy: {line.strip()}")
    m = re.search(r'openat\(AT_FDCWD, "([^"]+)", [^)]*\) = (\d+)', line)
    if m:
        fds[m.group(2)] = m.group(1)
        continue
    m = re.search(r'f(?:data)?sync\((\d+)\)\s+= 0', line)
    if m:
        events.append(("fsync", fds.get(m.group(1), "?")))
        continue
    m = re.search(r'(link|rename)(?:at2?)?\((?:AT_FDCWD, )?"([^"]+)", (?:AT_FDCWD, )?"([^"]+)".*\) = 0', line)
    if m:
        events.append((m.group(1), m.group(2), m.group(3)))

# The settings file, written only when a setting changed, is saved the same way; only the progress file is watched.
watched, settings_rename = [], False
for e in events:
    if any("/prefs.json" in p for p in e[1:]):
        settings_rename = settings_rename or e[0] == "rename"
        continue
    if settings_rename and e == ("fsync", data):
        settings_rename = False
        continue
    watched.append(e)
events = watched
saves = [i for i, e in enumerate(events) if e == ("rename", tmp, main)]
if len(saves) < 2:
    sys.exit(f"FAIL: expected two saves, saw {len(saves)}: {events}")
prev = saves[0] + 2
second = events[prev:saves[1] + 2]
expected = [("fsync", tmp), ("link", main, bak + ".new"), ("rename", bak + ".new", bak), ("rename", tmp, main), ("fsync", data)]
if second != expected:
    sys.exit("FAIL: the second save ran\n  " + "\n  ".join(map(str, second)) + "\nexpected\n  " + "\n  ".join(map(str, expected)))
first = events[:saves[0] + 2]
if first[-3:] != [("fsync", tmp), ("rename", tmp, main), ("fsync", data)]:
    sys.exit(f"FAIL: the first save ran {first[-3:]}")
print("ok: temp flushed, old file linked as the backup, renamed into place, folder flushed (both saves)")
PY
