#!/usr/bin/env python3
"""Fails unless every given PNG exists, decodes, and is not blank (it must hold many distinct colours)."""
import struct, sys, zlib

def pixels(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG")
    pos, idat, width, height, ctype = 8, b"", 0, 0, 0
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, height, _, ctype = struct.unpack(">IIBB", body[:10])
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    return width, height, zlib.decompress(idat)

def main(paths):
    if not paths:
        print("check_shots: no screenshots"); return 1
    bad = 0
    for p in paths:
        try:
            w, h, raw = pixels(p)
            distinct = len(set(raw[i:i + 3] for i in range(1, len(raw) - 3, 97)))
            ok = w >= 640 and h >= 360 and distinct > 50
            print(f"{p}: {w}x{h}, {distinct} sampled colours{'' if ok else ' -> BLANK'}")
            bad += not ok
        except Exception as e:  # a missing or broken file fails the run
            print(f"{p}: {e}"); bad += 1
    return 1 if bad else 0

if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
