#!/usr/bin/env python3
"""Prints the RMS level of each second of a WAV file (PCM 16-bit or 32-bit float, plain or extensible)
and exits 1 when the loudest second is below the minimum.

Usage: wav_rms.py FILE [MIN_RMS]   (MIN_RMS defaults to 0.01 of full scale)
"""
import math
import struct
import sys


def read(path):
    data = open(path, 'rb').read()
    if data[:4] != b'RIFF' or data[8:12] != b'WAVE':
        raise ValueError(f'{path}: not a RIFF/WAVE file')
    pos, fmt, body = 12, None, None
    while pos + 8 <= len(data):
        kind, size = data[pos:pos + 4], struct.unpack('<I', data[pos + 4:pos + 8])[0]
        chunk = data[pos + 8:pos + 8 + size]
        if kind == b'fmt ':
            fmt = chunk
        elif kind == b'data':
            body = chunk
        pos += 8 + size + (size & 1)
    if fmt is None or body is None:
        raise ValueError(f'{path}: no fmt or data chunk (still being written?)')
    tag, channels, rate = struct.unpack('<HHI', fmt[:8])
    bits = struct.unpack('<H', fmt[14:16])[0]
    if tag == 0xFFFE:
        tag = struct.unpack('<H', fmt[24:26])[0]
    if tag == 1 and bits == 16:
        samples = struct.unpack(f'<{len(body) // 2}h', body[:len(body) // 2 * 2])
        scale = 32768.0
    elif tag == 3 and bits == 32:
        samples = struct.unpack(f'<{len(body) // 4}f', body[:len(body) // 4 * 4])
        scale = 1.0
    else:
        raise ValueError(f'{path}: format {tag} with {bits} bits is not read here')
    return rate, channels, [s / scale for s in samples]


def main():
    path = sys.argv[1]
    minimum = float(sys.argv[2]) if len(sys.argv) > 2 else 0.01
    rate, channels, samples = read(path)
    per_second = rate * channels
    levels = []
    for start in range(0, len(samples), per_second):
        seg = samples[start:start + per_second]
        levels.append(math.sqrt(sum(x * x for x in seg) / max(1, len(seg))))
    print(f'{path}: {len(samples) / per_second:.2f} s, RMS per second: ' + ' '.join(f'{l:.3f}' for l in levels))
    sys.exit(0 if levels and max(levels) >= minimum else 1)


if __name__ == '__main__':
    main()
