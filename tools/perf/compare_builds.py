#!/usr/bin/env python3
"""Side-by-side runs of two or more builds of the game, interleaved so that a busy machine slows each alike.

  compare_builds.py first-frame N NAME=EXE...        a window's first frame after launch (needs xvfb-run)
  compare_builds.py headless N SECONDS "ARGS" NAME=EXE...
                                                     game seconds per wall-clock second, the start-up (a
                                                     one-frame run with the same arguments) subtracted

Every run gets a fresh data folder. Prints medians, every run, and the load average of the machine.
"""
import os, re, shutil, statistics, subprocess, sys, tempfile, time

FIRST_FRAME = re.compile(r'First frame (\d+) ms after launch \((.*)\)')


def fresh_folder(root, name):
    path = os.path.join(root, name)
    shutil.rmtree(path, ignore_errors=True)
    return path


def first_frame(exe, folder, screenshot):
    out = subprocess.run(['xvfb-run', '-a', '-s', '-screen 0 1280x720x24', exe, '--data-dir', folder,
                          '--screenshot', screenshot, '--frames', '3'], capture_output=True, text=True)
    m = FIRST_FRAME.search(out.stdout + out.stderr)
    if not m:
        raise SystemExit(f'{exe}: no first-frame line in its log\n{out.stderr[-800:]}')
    steps = {}
    for part in m.group(2).replace(' ms', '').split(', '):
        step, ms = part.rsplit(' ', 1)
        steps[step] = float(ms)
    steps['total'] = float(m.group(1))
    return steps


def headless(exe, folder, args):
    start = time.perf_counter()
    subprocess.run([exe, '--headless', '--data-dir', folder] + args, stdout=subprocess.DEVNULL,
                   stderr=subprocess.DEVNULL, check=True)
    return time.perf_counter() - start


def main(argv):
    if len(argv) < 3 or argv[0] not in ('first-frame', 'headless'):
        raise SystemExit(__doc__)
    mode, runs = argv[0], int(argv[1])
    if mode == 'headless':
        seconds, args, builds = float(argv[2]), argv[3].split(), argv[4:]
    else:
        builds = argv[2:]
    builds = dict(b.split('=', 1) for b in builds)
    root = tempfile.mkdtemp(prefix='ib-compare-')
    results = {name: [] for name in builds}
    loads = []
    try:
        for _ in range(runs):
            loads.append(os.getloadavg()[0])
            for name, exe in builds.items():
                folder = fresh_folder(root, name)
                if mode == 'first-frame':
                    results[name].append(first_frame(exe, folder, os.path.join(root, 'shot.png')))
                else:
                    startup = headless(exe, folder, ['--frames', '1'] + args)
                    wall = headless(exe, fresh_folder(root, name), ['--seconds', f'{seconds:g}'] + args)
                    results[name].append({'pace': seconds / (wall - startup), 'wall': wall, 'start-up': startup})
    finally:
        shutil.rmtree(root, ignore_errors=True)
    key = 'total' if mode == 'first-frame' else 'pace'
    for name, rows in results.items():
        medians = ', '.join(f'{k} {statistics.median(r[k] for r in rows):.{2 if k in ("wall", "start-up") else 0}f}'
                            for k in rows[0])
        print(f'{name}: {medians}')
        print(f'  every run ({key}): {sorted(round(r[key]) for r in rows)}')
    print('load average before each round: ' + ' '.join(f'{l:.0f}' for l in loads) + f' ({os.cpu_count()} cores)')


if __name__ == '__main__':
    main(sys.argv[1:])
