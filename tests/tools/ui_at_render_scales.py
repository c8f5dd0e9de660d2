#!/usr/bin/env python3
"""Checks that the UI is drawn at full size whatever the 3D render scale.

Opens the PC settings page (--scene PcSettings) in a window under Xvfb once per render scale,
saves a screenshot each time, and compares them: the opaque parts of the page (title strip,
DONE button) must match pixel for pixel, while the 3D view behind is free to differ.
Run from the repository root: python3 tests/tools/ui_at_render_scales.py
"""
import json, os, struct, subprocess, sys, tempfile, zlib

SCALES = [50, 70, 100]
WIDTH, HEIGHT = 1280, 720
# Regions in window pixels at 1280 x 720 (the page is laid out on 1920 x 1080, scaled by 2/3).
REGIONS = {"title strip": (60, 30, 1220, 88), "done button": (1004, 624, 1196, 674)}


def read_png(path):
    data = open(path, "rb").read()
    assert data[:8] == b"\x89PNG\r\n\x1a\n", path
    pos, idat, w = 8, b"", 0
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            w, h, depth, colour = struct.unpack(">IIBB", body[:10])
            assert depth == 8 and colour in (2, 6), "8-bit RGB or RGBA only"
            bpp = 4 if colour == 6 else 3
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    raw = zlib.decompress(idat)
    stride = w * bpp
    rows, prev = [], bytearray(stride)
    for y in range(h):
        f = raw[y * (stride + 1)]
        line = bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for i in range(stride):
            a = line[i - bpp] if i >= bpp else 0
            b = prev[i]
            c = prev[i - bpp] if i >= bpp else 0
            if f == 1: line[i] = (line[i] + a) & 255
            elif f == 2: line[i] = (line[i] + b) & 255
            elif f == 3: line[i] = (line[i] + (a + b) // 2) & 255
            elif f == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(bytes(line))
        prev = line
    return w, h, bpp, rows


def shoot(scale, folder):
    data = os.path.join(folder, f"data{scale}")
    os.makedirs(data)
    # A launched-before store holding only the render scale, so the first-launch steps do not run.
    json.dump({"version": 1, "ints": {"First": 1, "pc.render.scale": scale}, "floats": {}, "strings": {}},
              open(os.path.join(data, "progress.json"), "w"))
    shot = os.path.join(folder, f"shot{scale}.png")
    subprocess.run(["xvfb-run", "-a", "-s", "-screen 0 1920x1080x24", "dotnet", "run", "--project", "src/App", "--",
                    "--data-dir", data, "--windowed", f"{WIDTH}x{HEIGHT}", "--scene", "PcSettings",
                    "--frames", "240", "--screenshot", shot], check=True, capture_output=True)
    return read_png(shot)


def main():
    folder = tempfile.mkdtemp(prefix="ui-scales-")
    shots = {s: shoot(s, folder) for s in SCALES}
    base = shots[SCALES[-1]]
    ok = True
    for scale in SCALES[:-1]:
        img = shots[scale]
        for name, (x0, y0, x1, y1) in REGIONS.items():
            worst = 0
            for y in range(y0, y1):
                a, b = base[3][y], img[3][y]
                for x in range(x0 * base[2], x1 * base[2]):
                    worst = max(worst, abs(a[x] - b[x]))
            print(f"{scale:3d} % vs 100 %: {name}: largest channel difference {worst}")
            ok &= worst == 0
        # The 3D view does change: prove the scale took effect by looking outside the page.
        changed = sum(1 for y in range(0, 20) for x in range(0, WIDTH * base[2]) if base[3][y][x] != img[3][y][x])
        print(f"{scale:3d} % vs 100 %: 3D view above the page: {changed} channel values differ")
    print("screenshots in", folder)
    print("UI identical at every render scale" if ok else "UI CHANGED with the render scale")
    return 0 if ok else 1


if __name__ == "__main__":
    sys.exit(main())
