#!/usr/bin/env bash
# The Linux build as a player gets it: published with its profile into a folder outside the repository,
# moved to another folder (with a space in its name) and started from a third, so nothing can lean on the
# repository, the publish folder or the working directory. It must print its version, run headless to
# GameRun, and open its window under Xvfb with our icon and a picture that is not of one colour.
# Usage: publish_test.sh (from the repository's root)
set -u
repo=$PWD
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

started=$(date +%s)
dotnet publish src/IdleBrawler -p:PublishProfile=linux-x64 -p:PublishDir="$work/publish/" -v q -nologo >"$work/publish.log" 2>&1 \
  || { grep -E ': (error|warning) ' "$work/publish.log" | sort -u | head -n 10; tail -n 5 "$work/publish.log"; echo "publish failed"; exit 1; }
took=$(($(date +%s) - started))
for f in IdleBrawler libSDL2-2.0.so.0 libopenal.so content/Config/GameConfig.xlsx; do
  [ -e "$work/publish/$f" ] || { ls "$work/publish"; echo "the publish lacks $f"; exit 1; }
done
mkdir -p "$work/Games" "$work/elsewhere"
cp -r "$work/publish" "$work/Games/Idle Brawler"
rm -rf "$work/publish"
exe="$work/Games/Idle Brawler/IdleBrawler"
size=$(du -sh "$work/Games/Idle Brawler" | cut -f1)
cd "$work/elsewhere"

version=$("$exe" --version 2>"$work/version.err") || { cat "$work/version.err"; echo "--version: exit $?"; exit 1; }
# a clone has its git folder, so the commit the build came from must be named
echo "$version" | grep -qxE 'Idle Brawler [0-9]+\.[0-9]+\.[0-9]+ \(commit [0-9a-f]{12}\)' \
  || { echo "--version printed '$version'"; exit 1; }

out=$("$exe" --headless --seconds 5 --data-dir "$work/data/headless" 2>"$work/headless.err") \
  || { tail -n 10 "$work/headless.err"; echo "headless: exit $?"; exit 1; }
python3 "$repo/tools/ci/summary.py" "$(printf '%s\n' "$out" | tail -n 1)" 'state == "GameRun" and loaded' 'wave {wave}' >"$work/headless.txt" \
  || { cat "$work/headless.txt"; exit 1; }

# the window: a screenshot, and the icon the window manager is given (ours is 128 px; MonoGame's own 256)
cat >"$work/window.sh" <<'SH'
#!/usr/bin/env bash
"$1" --screenshot "$2/shot.png" --frames 240 --data-dir "$2/data/window" >/dev/null 2>"$2/window.err" &
game=$!
for _ in $(seq 1 100); do
  id=$(xdotool search --name "Idle Brawler" 2>/dev/null | head -n 1)
  [ -n "$id" ] && xprop -id "$id" -f _NET_WM_ICON 32c ' $0 $1' _NET_WM_ICON 2>/dev/null | grep -q ' 128 128$' && break
  sleep 0.1
done
[ -n "$id" ] && xprop -id "$id" -f _NET_WM_ICON 32c ' $0 $1' _NET_WM_ICON >"$2/icon.txt" 2>&1
wait $game
SH
chmod +x "$work/window.sh"
xvfb-run -a -s "-screen 0 1280x720x24" "$work/window.sh" "$exe" "$work" \
  || { tail -n 10 "$work/window.err"; echo "window: exit $?"; exit 1; }
[ -s "$work/shot.png" ] && python3 "$repo/tools/ci/png_colours.py" "$work/shot.png" 8 >"$work/colours.txt" \
  || { cat "$work/colours.txt" 2>/dev/null; tail -n 10 "$work/window.err"; echo "window: no screenshot of the game"; exit 1; }
grep -q ' 128 128$' "$work/icon.txt" 2>/dev/null || { cat "$work/icon.txt" 2>/dev/null; echo "the window does not show the game's icon"; exit 1; }

echo "published in ${took} s ($size); $version; headless $(cat "$work/headless.txt"); window shot and icon"
