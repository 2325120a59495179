#!/usr/bin/python3
"""Rebuilds assets/fonts/cjk-regular.otf and cjk-bold.otf from Debian's fonts-noto-cjk.

Needs: apt-get install fonts-noto-cjk python3-fonttools
Keeps ASCII, the GB2312 symbol rows (1-9), all GB2312 hanzi (level 1, rows 16-55, and level 2,
rows 56-87, so rarer characters in modded tables show too), the full-width punctuation the game's
texts use, and every other character found in the repository's tables and code.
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


def repository_chars(root):
    chars = set()
    for folder in ("assets/StreamingAssets", "src"):
        for base, _, files in os.walk(os.path.join(root, folder)):
            for name in files:
                if name.endswith((".json", ".cs")):
                    with open(os.path.join(base, name), encoding="utf-8") as fh:
                        chars |= {c for c in fh.read() if ord(c) >= 0x3000}
    return chars


def codepoints(root):
    chars = {chr(c) for c in range(0x20, 0x7F)}
    chars |= gb2312_rows(1, 9) | gb2312_rows(16, 87) | set(EXTRA) | repository_chars(root)
    return sorted(ord(c) for c in chars)


def pick_face(collection, style):
    for font in collection.fonts:
        name = font["name"]
        if name.getDebugName(1) == FAMILY and name.getDebugName(2) == style:
            return font
    sys.exit(f"{collection}: no face '{FAMILY} {style}'")


def main():
    root = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..")
    out_dir = os.path.join(root, "assets", "fonts")
    cps = codepoints(root)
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
