import json, os
from fields import FIELDS
from tw import to_tw

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "..", "..", "src", "Vendrix.Game", "Content", "RefData")
LANG = {}  # id -> (zh, en, tw)

def L(i, zh, en, tw=None):
    assert i not in LANG, f"duplicate language id {i}"
    LANG[i] = (zh, en, tw if tw is not None else to_tw(zh))
    return i

def row(table, **kw):
    cols = FIELDS[table]
    missing = [c for c in cols if c not in kw]
    extra = [k for k in kw if k not in cols]
    assert not missing and not extra, (table, missing, extra)
    return {c: kw[c] for c in cols}

def write(table, rows):
    os.makedirs(OUT, exist_ok=True)
    with open(os.path.join(OUT, table + ".json"), "w", encoding="utf-8") as f:
        f.write("[\n")
        f.write(",\n".join(json.dumps(r, ensure_ascii=False, separators=(",", ":")) for r in rows))
        f.write("\n]\n")
