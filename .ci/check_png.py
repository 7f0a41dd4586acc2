#!/usr/bin/env python3
"""Checks a screenshot of the windowed smoke run: a real picture, or the markers of the RenderAxes scene
(orientation, particles, line strip).

Usage: check_png.py FILE [--axes] [--size WxH]   (the size defaults to 1280x720)
Reads 8-bit RGB/RGBA PNGs with the standard library only.
"""
import struct
import sys
import zlib


def read_png(path):
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        sys.exit(f"{path}: not a PNG file")
    pos, idat, width, height, channels = 8, b"", 0, 0, 0
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, height, depth, color = struct.unpack(">IIBB", body[:10])
            if depth != 8 or color not in (2, 6):
                sys.exit(f"{path}: unexpected PNG format (depth {depth}, colour type {color})")
            channels = 3 if color == 2 else 4
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    raw = zlib.decompress(idat)
    stride = width * channels
    rows, prev, i = [], bytearray(stride), 0
    for _ in range(height):
        f = raw[i]
        line = bytearray(raw[i + 1:i + 1 + stride])
        i += 1 + stride
        for x in range(stride):
            a = line[x - channels] if x >= channels else 0
            b = prev[x]
            c = prev[x - channels] if x >= channels else 0
            if f == 1:
                line[x] = (line[x] + a) & 255
            elif f == 2:
                line[x] = (line[x] + b) & 255
            elif f == 3:
                line[x] = (line[x] + (a + b) // 2) & 255
            elif f == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(bytes(line))
        prev = line
    return width, height, channels, rows


def main():
    path, axes = sys.argv[1], "--axes" in sys.argv[2:]
    size = sys.argv[sys.argv.index("--size") + 1] if "--size" in sys.argv else "1280x720"
    width, height, channels, rows = read_png(path)
    if f"{width}x{height}" != size:
        sys.exit(f"{path}: {width}x{height}, expected {size}")
    colours, red, blue, green, yellow, grey = set(), [], [], [], [], []
    step = 2 if width >= 640 else 1   # a small picture is read whole, so that it shows as many colours
    for y in range(0, height, step):
        row = rows[y]
        for x in range(0, width, step):
            r, g, b = row[x * channels], row[x * channels + 1], row[x * channels + 2]
            colours.add((r, g, b))
            if r > 200 and g < 60 and b < 60:
                red.append((x, y))
            if b > 200 and r < 60 and g < 60:
                blue.append((x, y))
            if g > 200 and r < 60 and b < 60:
                green.append((x, y))
            if r > 200 and g > 200 and b < 60:
                yellow.append((x, y))
            if max(abs(r - 128), abs(g - 128), abs(b - 128)) < 24:
                grey.append((x, y))
    if axes:
        if not red or not blue:
            sys.exit(f"{path}: orientation markers missing (red {len(red)}, blue {len(blue)} pixels)")
        rx = sum(p[0] for p in red) / len(red)
        by = sum(p[1] for p in blue) / len(blue)
        if rx <= width / 2:
            sys.exit(f"{path}: the +X marker is on the left (x {rx:.0f}): the picture is mirrored")
        if by >= height / 2:
            sys.exit(f"{path}: the +Y marker is in the lower half (y {by:.0f}): the picture is upside down")
        if not green or sum(p[0] for p in green) / len(green) >= width / 2:
            sys.exit(f"{path}: the particle cloud is missing or not on the left ({len(green)} pixels)")
        if not yellow or sum(p[1] for p in yellow) / len(yellow) <= height / 2:
            sys.exit(f"{path}: the line strip is missing or not in the lower half ({len(yellow)} pixels)")
        # The grey board behind the markers must be whole: a mesh drawn with the wrong triangles leaves
        # wedges of sky across it, or spikes of the markers outside their squares.
        left, right = min(p[0] for p in grey), max(p[0] for p in grey)
        top, bottom = min(p[1] for p in grey), max(p[1] for p in grey)
        inside = lambda points: sum(1 for x, y in points if left <= x <= right and top <= y <= bottom)
        area = ((right - left) // 2 + 1) * ((bottom - top) // 2 + 1)
        whole = (inside(grey) + inside(red) + inside(blue) + inside(green) + inside(yellow)) / area
        if whole < 0.97:
            sys.exit(f"{path}: the board is broken: {whole:.0%} of it is board or marker")
        print(f"{path}: +X marker right (x {rx:.0f}), +Y marker up (y {by:.0f}), particles left, line below")
        return
    if len(colours) < 500:
        sys.exit(f"{path}: only {len(colours)} colours; the frame looks blank")
    print(f"{path}: {width}x{height}, {len(colours)} colours")


main()
