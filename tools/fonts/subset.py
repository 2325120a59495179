#!/usr/bin/python3
"""Rebuilds assets/fonts/cjk-regular.otf and cjk-bold.otf from Debian's fonts-noto-cjk.

Needs: apt-get install fonts-noto-cjk python3-fonttools
Keeps ASCII, the GB2312 symbol rows (1-9), GB2312 level 1 hanzi (rows 16-55) and the
full-width punctuation the game's texts use.
"""
import os
import sys

from fontTools.subset import Options, Subsetter
from fontTools.ttLib import TTCollection

SOURCE_DIR = "/usr/share/fonts/opentype/noto"
FACES = {"Regular": "cjk-regular.otf", "Bold": "cjk-bold.otf"}
FAMILY = "Noto Sans CJK SC"
EXTRA = "，。！？：；、（）《》“”‘’…—·【】「」"


def gb2312_rows(first, last):
    chars = set()
    for row in range(first, last + 1):
        for cell in range(1, 95):
            try:
                chars.add(bytes([0xA0 + row, 0xA0 + cell]).decode("gb2312"))
            except UnicodeDecodeError:
                pass
    return chars


def codepoints():
    chars = {chr(c) for c in range(0x20, 0x7F)}
    chars |= gb2312_rows(1, 9) | gb2312_rows(16, 55) | set(EXTRA)
    return sorted(ord(c) for c in chars)


def pick_face(collection, style):
    for font in collection.fonts:
        name = font["name"]
        if name.getDebugName(1) == FAMILY and name.getDebugName(2) == style:
            return font
    sys.exit(f"{collection}: no face '{FAMILY} {style}'")


def main():
    out_dir = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets", "fonts")
    cps = codepoints()
    for style, out_name in FACES.items():
        path = os.path.join(SOURCE_DIR, f"NotoSansCJK-{style}.ttc")
        if not os.path.exists(path):
            sys.exit(f"{path}: missing; install fonts-noto-cjk")
        font = pick_face(TTCollection(path), style)
        options = Options()
        options.layout_features = []
        options.hinting = False
        subsetter = Subsetter(options)
        subsetter.populate(unicodes=cps)
        subsetter.subset(font)
        out = os.path.normpath(os.path.join(out_dir, out_name))
        font.save(out)
        print(f"{out}: {len(cps)} code points, {os.path.getsize(out) // 1024} KB")


if __name__ == "__main__":
    main()
