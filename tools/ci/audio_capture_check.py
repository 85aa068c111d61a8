#!/usr/bin/env python3
"""Checks a capture of the game's sound against the clips its log says were started ("Sound played: NAME").

- the fight's effects include enemy hits and coins, and the hero fell (a game over is in the capture);
- the recording is not silent, and no sample reaches -1 dBFS;
- from the moment the music starts to the end, no stretch longer than half a second is silent (RMS in windows
  of 50 ms below SILENCE): the game-over screen ducks the music, it never drops it.

Usage: audio_capture_check.py WAV LOG
"""
import math
import re
import sys
from collections import Counter

from wav_rms import read

SILENCE = 0.002       # RMS of full scale: -54 dBFS, far under the ducked music
CEILING = 10 ** (-1 / 20)
WINDOW = 0.05
LONGEST_QUIET = 0.5


def main():
    wav, log = sys.argv[1], sys.argv[2]
    played = Counter(m.group(1) for m in re.finditer(r'Sound played: (\S+)', open(log, encoding='utf-8').read()))
    problems = []
    hits = sum(n for name, n in played.items() if name.startswith('enemy_hit'))
    if hits == 0:
        problems.append('no enemy hit was played')
    if played['coin'] == 0:
        problems.append('no coin was played')
    if played['defeat'] == 0:
        problems.append('the hero did not fall: no game over in the capture')

    rate, channels, samples = read(wav)
    peak = max((abs(x) for x in samples), default=0.0)
    step = int(rate * WINDOW) * channels
    levels = [math.sqrt(sum(x * x for x in samples[i:i + step]) / step) for i in range(0, len(samples) - step + 1, step)]
    onset = next((i for i, level in enumerate(levels) if level > SILENCE), None)
    if onset is None:
        problems.append('the capture is silent')
        onset = len(levels)
    longest = run = 0
    for level in levels[onset:]:
        run = run + 1 if level < SILENCE else 0
        longest = max(longest, run)
    if peak >= CEILING:
        problems.append(f'the sound peaks at {20 * math.log10(peak):.2f} dBFS, at or above -1 dBFS')
    if longest * WINDOW > LONGEST_QUIET:
        problems.append(f'{longest * WINDOW:.2f} s of silence after the music started')

    seconds = len(samples) / channels / rate
    kinds = ', '.join(f'{name} {n}' for name, n in sorted(played.items()))
    print(f'{wav}: {seconds:.1f} s, peak {20 * math.log10(max(peak, 1e-9)):.2f} dBFS, '
          f'longest silence {longest * WINDOW:.2f} s; clips started: {kinds}')
    for p in problems:
        print('problem: ' + p)
    if not problems:
        print(f'{hits} enemy hits, {played["coin"]} coins and a game over heard; peak '
              f'{20 * math.log10(max(peak, 1e-9)):.2f} dBFS, never silent for more than {LONGEST_QUIET} s')
    sys.exit(1 if problems else 0)


if __name__ == '__main__':
    main()
