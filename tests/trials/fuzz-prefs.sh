#!/usr/bin/env bash
# Trial: N (500) damaged preference files, each beside a sound backup of 12,345 coins, each started twice with the
# built game. No start may crash, and no start may report fewer coins than the backup holds.
# Usage: tests/trials/fuzz-prefs.sh [path to the built ModuleRush executable] [cases] [seed]
source "$(dirname "$0")/trial-setup.sh"
cases="${2:-500}"
seed="${3:-1}"
python3 - "$work" "$cases" "$seed" <<'PY'
import json, random, sys, os
work, cases, seed = sys.argv[1], int(sys.argv[2]), int(sys.argv[3])
r = random.Random(seed)
members = ["fasesCollection", "moedas", "diamantes", "skins", "chapeus", "nome", "skinAtual", "chapeuAtual", "volume"]
wrong = ['"7"', '1e40', '99999999999', 'true', 'null', '{}', '[]', '0.5', '"\\ud800"', '[1,"x"]', '[' * 200 + ']' * 200]
def record(coins):
    return ('{"fasesCollection":{"fases":[{"id":1,"qtdVitorias":4,"qtdDerrotas":2}]},"moedas":%d,"diamantes":7,'
            '"skins":[1,3],"chapeus":[1,5],"nome":"Ana","skinAtual":3,"chapeuAtual":5,"volume":1}' % coins)
def prefs(rec=None, raw=None):
    d = {"Idioma": 2, "Settings.Key.Forward": "W", "Settings.MusicVolume": 0.5}
    text = json.dumps(d, indent=2)
    if rec is not None:
        d["SaveGame"] = rec
        text = json.dumps(d, indent=2)
    if raw is not None:
        text = text.replace("{\n", '{\n  "SaveGame": ' + raw + ",\n", 1)
    return text.encode()
def by_digit(b, i):
    return chr(b[i]).isdigit() or chr(b[i - 1]).isdigit()
def spot(b):
    while True:
        i = r.randrange(1, len(b) - 1)
        if not by_digit(b, i):
            return i
def m_wrong():
    rec = record(12400)
    m = r.choice(members[1:])
    i = rec.index('"%s":' % m) + len(m) + 3
    j = min(k for k in (rec.find(",", i), rec.find("}", i)) if k >= 0)
    return prefs(rec[:i] + r.choice(wrong) + rec[j:])
def m_drop():
    rec = json.loads(record(12400)); del rec[r.choice(members)]
    return prefs(json.dumps(rec, separators=(",", ":")))
def m_cut_record():
    rec = record(12400); return prefs(rec[:r.randrange(len(rec))])
def m_kind():
    return prefs(raw=r.choice(["5", "0.5", "true", "{}", "[]", "null", '""']))
def m_rename():
    return prefs(record(12400)).replace(b'"SaveGame"', b'"SaveGxme"')
def m_cut():
    b = prefs(record(12400)); return b[:r.randrange(len(b))]
def m_byte():
    b = prefs(record(12400)); i = spot(b)
    return b[:i] + bytes([r.choice([0, 7, 0x1F, 0x80, 0xC3, 0xED, 0xFF, ord("x"), ord("{"), ord('"'), ord("\\")])]) + b[i:]
def m_replace():
    b = bytearray(prefs(record(12400)))
    while True:
        i = spot(b)
        if not chr(b[i]).isspace() and not chr(b[i + 1]).isdigit():
            break
    b[i] = ord(r.choice([c for c in 'x{}[]":,\\' if ord(c) != b[i]]))
    return bytes(b)
def m_surrogate():
    t = prefs(record(12400)).decode()
    qs = [i for i, c in enumerate(t) if c == '"' and t[i - 1] != "\\"]
    i = r.choice(qs) + 1
    return (t[:i] + r.choice(["\\ud800", "\\udc00", "\\udbff"]) + t[i:]).encode()
def m_second():
    return prefs(record(12400)).replace(b"{\n", b'{\n  "SaveGame": "{\\"moedas\\":",\n', 1)
def m_zeros():
    return bytes(r.randrange(64))
kinds = [m_wrong, m_drop, m_cut_record, m_kind, m_rename, m_cut, m_byte, m_replace, m_surrogate, m_second, m_zeros]
for n in range(cases):
    d = os.path.join(work, "c%d" % n); os.mkdir(d)
    open(os.path.join(d, "prefs.json"), "wb").write(kinds[n % len(kinds)]())
    open(os.path.join(d, "prefs.json.bak"), "wb").write(prefs(record(12345)))
    open(os.path.join(d, "kind"), "w").write(kinds[n % len(kinds)].__name__)
PY
export game
start_twice() {
    d="$1"
    for s in 1 2; do
        rc=0
        "$game" --headless --frames 20 --data-dir "$d" --report "$d/r$s.json" >/dev/null 2>>"$d/err" || rc=$?
        coins=$(python3 -c "import json,sys; print(json.load(open(sys.argv[1]))['coins'])" "$d/r$s.json" 2>/dev/null || echo none)
        echo "$(basename "$d") $(cat "$d/kind") start$s rc=$rc coins=$coins"
    done
}
export -f start_twice
ls -d "$work"/c* | xargs -P "$(nproc)" -I{} bash -c 'start_twice {}' >"$work/results"
total=$(wc -l <"$work/results")
crashes=$(grep -vc ' rc=0 ' "$work/results" || true)
lost=$(awk '{split($5,c,"="); if (c[2]=="none" || c[2] < 12345) n++} END {print n+0}' "$work/results")
echo "$cases cases, $total starts: $crashes crashes, $lost starts with coins below the backup's"
if [ "$crashes" != 0 ] || [ "$lost" != 0 ]; then
    grep -v ' rc=0 coins=12345' "$work/results" | grep -v 'coins=12400' | head -20
    exit 1
fi
echo "ok"
