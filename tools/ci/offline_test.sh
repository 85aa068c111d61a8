#!/usr/bin/env bash
# The offline earnings across a real restart: a save made now and opened three hours later (Debian's
# faketime shifts the clock the game reads; .NET's DateTime.UtcNow follows it) shows the offline form with
# gold to collect, which the stand-in collects; the same save opened again at once shows no form.
# Usage: offline_test.sh EXE
set -u
exe=$1
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
data="$work/data"

"$exe" --headless --seconds 3 --seed 1 --data-dir "$data" >/dev/null 2>"$work/first.err" \
  || { tail -n 5 "$work/first.err"; echo "the first start failed"; exit 1; }

later=$(faketime -f '+3h' "$exe" --headless --autoplay --seconds 5 --seed 1 --data-dir "$data" 2>"$work/later.err") \
  || { tail -n 10 "$work/later.err"; echo "the start three hours later failed"; exit 1; }
shown=$(grep -m1 "Offline: the offline form shows" "$work/later.err") \
  || { tail -n 10 "$work/later.err"; echo "three hours later: no offline form"; exit 1; }
python3 tools/ci/summary.py "$(printf '%s\n' "$later" | tail -n 1)" 'offlineGold > 0 and gold >= offlineGold' '{offlineGold}' >"$work/later.txt" \
  || { cat "$work/later.txt"; echo "three hours later: no gold collected"; exit 1; }

again=$(faketime -f '+3h' "$exe" --headless --autoplay --seconds 5 --seed 1 --data-dir "$data" 2>"$work/again.err") \
  || { tail -n 10 "$work/again.err"; echo "the start again at once failed"; exit 1; }
if grep -q "Offline: the offline form shows" "$work/again.err"; then
  grep "Offline:" "$work/again.err"
  echo "opened again at once, the offline form showed again"
  exit 1
fi
python3 tools/ci/summary.py "$(printf '%s\n' "$again" | tail -n 1)" 'offlineGold == 0' 'none' >"$work/again.txt" \
  || { cat "$work/again.txt"; echo "opened again at once, gold was paid again"; exit 1; }

echo "3 h later: ${shown#*shows }, $(cat "$work/later.txt") collected; opened again at once: no offline form"
