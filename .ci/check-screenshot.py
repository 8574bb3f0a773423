#!/usr/bin/env python3
"""Fails unless FILE is a readable 8-bit PNG whose 3D view shows a picture.

A window that opened but drew nothing leaves a single flat colour. A frame whose 3D drawing failed still has its
screens (a title, buttons) over a flat background, so the middle of the picture, where the 3D scene shows and the
screens leave room, must hold a picture too: several colours, none of them covering nearly all of it.
Only the standard library is used: the machine has no imaging package.
"""
import struct
import sys
import zlib

CHANNELS = {0: 1, 2: 3, 4: 2, 6: 4}  # grey, RGB, grey+alpha, RGBA
COLOUR_CHANNELS = {0: 1, 2: 3, 4: 1, 6: 3}  # alpha does not make a flat picture varied

# The middle of the picture, as fractions of its width and height: the 3D scene fills it in every scene,
# while titles, dashboards, pedals and the speedometer sit round the edges.
SCENE_REGION = (0.25, 0.30, 0.75, 0.75)
# Colours are counted coarsely (16 levels a channel), so noise and shading of one surface count as one.
MIN_SCENE_COLOURS = 4
MAX_SHARE_OF_ONE_COLOUR = 0.95


def fail(message):
    print(f"screenshot check failed: {message}", file=sys.stderr)
    sys.exit(1)


def read_chunks(data):
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        fail("not a PNG file")
    pos = 8
    while pos + 12 <= len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        crc_at = pos + 8 + length
        if len(body) < length or crc_at + 4 > len(data):
            fail("the file is truncated")
        if zlib.crc32(kind + body) != struct.unpack(">I", data[crc_at:crc_at + 4])[0]:
            fail(f"bad checksum in the {kind.decode('latin-1')} chunk")
        yield kind, body
        if kind == b"IEND":
            return
        pos = crc_at + 4
    fail("the file ends before its IEND chunk")


def paeth(a, b, c):
    p = a + b - c
    pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
    if pa <= pb and pa <= pc:
        return a
    return b if pb <= pc else c


def unfilter(raw, width, height, bpp):
    stride = width * bpp
    previous = bytearray(stride)
    pos = 0
    for _ in range(height):
        kind = raw[pos]
        row = bytearray(raw[pos + 1:pos + 1 + stride])
        pos += 1 + stride
        if kind == 1:
            for i in range(bpp, stride):
                row[i] = (row[i] + row[i - bpp]) & 0xFF
        elif kind == 2:
            for i in range(stride):
                row[i] = (row[i] + previous[i]) & 0xFF
        elif kind == 3:
            for i in range(stride):
                left = row[i - bpp] if i >= bpp else 0
                row[i] = (row[i] + ((left + previous[i]) >> 1)) & 0xFF
        elif kind == 4:
            for i in range(stride):
                left = row[i - bpp] if i >= bpp else 0
                up_left = previous[i - bpp] if i >= bpp else 0
                row[i] = (row[i] + paeth(left, previous[i], up_left)) & 0xFF
        elif kind != 0:
            fail(f"unknown row filter {kind}")
        yield row
        previous = row


def main():
    if len(sys.argv) != 2:
        print("usage: check-screenshot.py FILE.png", file=sys.stderr)
        sys.exit(2)
    path = sys.argv[1]
    try:
        with open(path, "rb") as f:
            data = f.read()
    except OSError as e:
        fail(f"{path}: {e.strerror}")

    header = None
    compressed = bytearray()
    for kind, body in read_chunks(data):
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            compressed += body
    if header is None:
        fail("no IHDR chunk")
    width, height, depth, colour_type, _, _, interlace = header
    if depth != 8 or colour_type not in CHANNELS or interlace != 0:
        fail(f"unsupported PNG (bit depth {depth}, colour type {colour_type}, interlace {interlace})")

    if width == 0 or height == 0:
        fail("the picture is empty")

    bpp = CHANNELS[colour_type]
    try:
        raw = zlib.decompress(bytes(compressed))
    except zlib.error as e:
        fail(f"the image data does not decompress: {e}")
    if len(raw) != height * (1 + width * bpp):
        fail("the image data is shorter or longer than the picture")

    colours = COLOUR_CHANNELS[colour_type]
    left, top, right, bottom = (int(SCENE_REGION[0] * width), int(SCENE_REGION[1] * height),
                                int(SCENE_REGION[2] * width), int(SCENE_REGION[3] * height))
    first = None
    flat = True
    counts = {}
    for y, row in enumerate(unfilter(raw, width, height, bpp)):
        if first is None:
            first = bytes(row[:colours])
        if flat and any(row[c::bpp] != bytes([first[c]]) * width for c in range(colours)):
            flat = False
        if top <= y < bottom:
            for x in range(left, right):
                pixel = row[x * bpp:x * bpp + colours]
                key = bytes(v >> 4 for v in pixel)
                counts[key] = counts.get(key, 0) + 1
    if flat:
        fail(f"{path}: {width}x{height}, a single flat colour {tuple(first)}")

    pixels = sum(counts.values())
    if pixels == 0:
        fail(f"{path}: {width}x{height} is too small to hold a 3D view")
    share = max(counts.values()) / pixels
    if len(counts) < MIN_SCENE_COLOURS or share > MAX_SHARE_OF_ONE_COLOUR:
        fail(f"{path}: {width}x{height}, the 3D view is flat: {len(counts)} colours in the middle of the picture, "
             f"one of them covering {share:.0%}")
    print(f"{path}: {width}x{height}, a 3D view of {len(counts)} colours, none covering more than {share:.0%}")


main()
