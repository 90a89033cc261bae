#!/usr/bin/env python3
"""Draws the game's icon (three boxes stacked on a sky-blue tile) at any size, and packs the Windows .ico and the
macOS .icns from those pictures. Standard library only, so the release needs no image tools.

usage: icon.py OUT_DIR    writes icon-N.png for the usual sizes, ModuleRush.ico and ModuleRush.icns
"""
import os
import struct
import sys
import zlib

SIZES = [16, 24, 32, 48, 64, 128, 256, 512]
SKY = (61, 139, 224)
OUTLINE = (38, 44, 58)
# Boxes from the bottom up: (left, top, right, bottom) on a 0..1 tile, and their colour.
BOXES = [
    ((0.20, 0.62, 0.80, 0.84), (242, 163, 58)),
    ((0.27, 0.42, 0.73, 0.62), (232, 80, 80)),
    ((0.34, 0.22, 0.66, 0.42), (87, 196, 120)),
]


def inside_tile(x, y):
    # A tile with rounded corners (radius 0.2) over the whole square.
    r = 0.2
    cx = min(max(x, r), 1 - r)
    cy = min(max(y, r), 1 - r)
    return (x - cx) ** 2 + (y - cy) ** 2 <= r * r


def colour_at(x, y):
    if not inside_tile(x, y):
        return None
    for (l, t, rt, b), fill in BOXES:
        if l <= x <= rt and t <= y <= b:
            edge = 0.025
            if x - l < edge or rt - x < edge or y - t < edge or b - y < edge:
                return OUTLINE
            return fill
    return SKY


def render(size):
    # 4x4 samples a pixel smooth the edges.
    n = 4
    rows = []
    for py in range(size):
        row = bytearray([0])
        for px in range(size):
            r = g = b = a = 0
            for sy in range(n):
                for sx in range(n):
                    c = colour_at((px + (sx + 0.5) / n) / size, (py + (sy + 0.5) / n) / size)
                    if c is not None:
                        r += c[0]
                        g += c[1]
                        b += c[2]
                        a += 1
            if a:
                row += bytes([r // a, g // a, b // a, 255 * a // (n * n)])
            else:
                row += bytes(4)
        rows.append(bytes(row))
    return png(size, b"".join(rows))


def png(size, raw):
    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)

    header = struct.pack(">IIBBBBB", size, size, 8, 6, 0, 0, 0)
    return b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b"")


def ico(pngs):
    # PNG-compressed entries, as Windows Vista and later read them.
    sizes = [s for s in (16, 24, 32, 48, 64, 128, 256) if s in pngs]
    out = struct.pack("<HHH", 0, 1, len(sizes))
    offset = 6 + 16 * len(sizes)
    body = b""
    for s in sizes:
        data = pngs[s]
        out += struct.pack("<BBBBHHII", s % 256, s % 256, 0, 0, 1, 32, len(data), offset + len(body))
        body += data
    return out + body


def icns(pngs):
    # The PNG-holding element types for 16, 32, 64, 128, 256 and 512 pixels.
    kinds = [(b"icp4", 16), (b"icp5", 32), (b"icp6", 64), (b"ic07", 128), (b"ic08", 256), (b"ic09", 512)]
    body = b"".join(k + struct.pack(">I", 8 + len(pngs[s])) + pngs[s] for k, s in kinds)
    return b"icns" + struct.pack(">I", 8 + len(body)) + body


def main():
    if len(sys.argv) != 2:
        sys.exit(__doc__.strip())
    out = sys.argv[1]
    os.makedirs(out, exist_ok=True)
    pngs = {s: render(s) for s in SIZES}
    for s, data in pngs.items():
        with open(os.path.join(out, f"icon-{s}.png"), "wb") as f:
            f.write(data)
    with open(os.path.join(out, "ModuleRush.ico"), "wb") as f:
        f.write(ico(pngs))
    with open(os.path.join(out, "ModuleRush.icns"), "wb") as f:
        f.write(icns(pngs))


if __name__ == "__main__":
    main()
