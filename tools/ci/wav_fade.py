#!/usr/bin/env python3
"""Checks that a WAV file's sound fades in: finds where it starts (the first quarter second above the
silence level), prints the level of each quarter second from there, and exits 1 unless the first
quarter second after the start is at most half as loud as the sound is two and a half seconds later.

Usage: wav_fade.py FILE
"""
import math
import sys

from wav_rms import read

SILENCE = 0.003


def main():
    rate, channels, samples = read(sys.argv[1])
    step = rate * channels // 4
    levels = []
    for start in range(0, len(samples), step):
        seg = samples[start:start + step]
        levels.append(math.sqrt(sum(x * x for x in seg) / max(1, len(seg))))
    onset = next((i for i, l in enumerate(levels) if l > SILENCE), None)
    if onset is None or onset + 10 >= len(levels):
        print(f'{sys.argv[1]}: no sound, or too little after it starts')
        sys.exit(1)
    shown = levels[onset:onset + 16]
    print(f'{sys.argv[1]}: sound starts at {onset / 4:.2f} s; RMS per quarter second from there: '
          + ' '.join(f'{l:.3f}' for l in shown))
    first, later = levels[onset], max(levels[onset + 9:onset + 12])
    sys.exit(0 if first <= 0.5 * later and later > 0.02 else 1)


if __name__ == '__main__':
    main()
