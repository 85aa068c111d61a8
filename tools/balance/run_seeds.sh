#!/usr/bin/env bash
# Runs the game headless with the autoplay stand-in for several seeds in parallel processes, each writing its
# balance report, then draws the plots from them.
#   tools/balance/run_seeds.sh [-s SECONDS] [-j JOBS] [-o OUTDIR] [SEED...]
# Defaults: 86400 game seconds (24 h), seeds 1-8, all cores but three, out/balance. A Release build of the
# game and of tools/BalanceReport is made first.
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
seconds=86400
jobs=$(( $(nproc) > 4 ? $(nproc) - 3 : 1 ))
out=$root/out/balance
while getopts "s:j:o:" opt; do
  case $opt in
    s) seconds=$OPTARG ;;
    j) jobs=$OPTARG ;;
    o) out=$OPTARG ;;
    *) echo "usage: $0 [-s SECONDS] [-j JOBS] [-o OUTDIR] [SEED...]" >&2; exit 2 ;;
  esac
done
shift $((OPTIND - 1))
seeds=("$@")
[ ${#seeds[@]} -gt 0 ] || seeds=(1 2 3 4 5 6 7 8)

dotnet build "$root/src/IdleBrawler" -c Release -v q -nologo >/dev/null
dotnet build "$root/tools/BalanceReport" -c Release -v q -nologo >/dev/null
game=$root/src/IdleBrawler/bin/Release/net10.0/IdleBrawler
plot=$root/tools/BalanceReport/bin/Release/net10.0/IdleBrawler.BalanceReport
mkdir -p "$out"

run_one() {
  local seed=$1 data
  data=$(mktemp -d)
  # each run gets a fresh save; the summary and the log stay beside the report
  if "$game" --headless --autoplay --seconds "$seconds" --seed "$seed" --data-dir "$data" \
       --report "$out/seed$seed.csv" >"$out/seed$seed.summary.json" 2>"$out/seed$seed.stderr"; then
    cp "$data/Logs/IdleBrawler.log" "$out/seed$seed.log" 2>/dev/null || true
    echo "seed $seed: done"
  else
    echo "seed $seed: failed (exit $?), see $out/seed$seed.stderr" >&2
    rm -rf "$data"
    return 1
  fi
  rm -rf "$data"
}
export -f run_one
export game out seconds
start=$(date +%s)
printf '%s\n' "${seeds[@]}" | xargs -P "$jobs" -I{} bash -c 'run_one {}'
echo "runs took $(( $(date +%s) - start )) s on $jobs processes"
files=()
for s in "${seeds[@]}"; do files+=("$out/seed$s.csv"); done
"$plot" --out "$out" "${files[@]}"
