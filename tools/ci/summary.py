#!/usr/bin/env python3
"""Checks the last line of a headless run, {"summary":{...}}.

Usage: summary.py LINE CONDITION TEXT
Exits 0 when CONDITION (a Python expression over the summary's fields, such as
'wave >= 5 and deaths == 0'; min, max and len may be used) holds, printing TEXT formatted with the fields ('wave {wave}');
otherwise prints what was expected and the summary that came, and exits 1.
"""
import json
import sys


def main(argv):
    if len(argv) != 4:
        print(__doc__.strip(), file=sys.stderr)
        return 2
    line, condition, text = argv[1:]
    try:
        summary = json.loads(line)["summary"]
    except (ValueError, KeyError, TypeError):
        print(f"no summary line, the run ended with: {line[:300]}")
        return 1
    try:
        ok = eval(condition, {"__builtins__": {"min": min, "max": max, "len": len}}, dict(summary))
    except NameError as e:
        print(f"the summary has no such field ({e}): {line[:300]}")
        return 1
    print(text.format(**summary) if ok else f"expected {condition}, got {json.dumps(summary)}")
    return 0 if ok else 1


if __name__ == "__main__":
    sys.exit(main(sys.argv))
