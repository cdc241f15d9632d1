#!/usr/bin/env python3
"""Cuts the game's two fonts down to the letters the game can show, renames them where their licences ask it,
and writes them Brotli-compressed, as the Art assembly embeds them.

    python3 scripts/cut-fonts.py

Reads src/EyeClinic.Art/Fonts/Whole/{Andika-Regular,DejaVuSans}.ttf and writes src/EyeClinic.Art/Fonts/
EyeClinicLetters-Regular.ttf.br and DejaVuSans-Greek.ttf.br. A developer's step, run when a language with new
letters comes (then widen the ranges below); the build only embeds its output. Needs fontTools and brotli
(Debian: apt-get install fonttools python3-brotli).

Each face keeps whatever it had of the same blocks (Andika also Cyrillic), so a line is set in the same face as
with the whole fonts (Andika when it has every letter, else DejaVu Sans; only a line mixing Cyrillic with Greek
would go otherwise); the hinting instructions, the metrics and the layout features HarfBuzz applies by default
stay, so the letters are drawn exactly as before.
"""
import io
import os
import sys

import brotli
from fontTools import subset
from fontTools.ttLib import TTFont

FONTS = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "src", "EyeClinic.Art", "Fonts")

# Latin with Latin-1 and Extended-A, the combining accents (a decomposed letter), Greek, Cyrillic, the general
# punctuation (dashes, quotes, ellipsis), the currency signs, numero and trade mark
COMMON = [(0x20, 0x7E), (0xA0, 0x17F), (0x300, 0x36F), (0x370, 0x3FF), (0x2000, 0x206F), (0x20A0, 0x20BF),
          (0x2116, 0x2116), (0x2122, 0x2122)]
CYRILLIC = [(0x400, 0x4FF)]

# (whole file, cut file, ranges, new family name or None to keep it, what the description says of the cut)
CUTS = [
    # the OFL reserves the names "Andika" and "SIL": a modified font is called something else
    ("Andika-Regular.ttf", "EyeClinicLetters-Regular.ttf.br", COMMON + CYRILLIC, "EyeClinic Letters",
     "Cut from Andika 6.101 by SIL International for the EyeClinic game: Latin, Greek, Cyrillic and punctuation only."),
    # the Bitstream Vera terms bar only the names "Bitstream" and "Vera" from a modified font
    ("DejaVuSans.ttf", "DejaVuSans-Greek.ttf.br", COMMON, None,
     "Cut from DejaVu Sans 2.37 for the EyeClinic game: Latin, Greek and punctuation only."),
]


def codepoints(ranges):
    return [c for lo, hi in ranges for c in range(lo, hi + 1)]


def rename(font, family, description):
    name = font["name"]
    for rec in list(name.names):
        if family is not None and rec.nameID in (1, 3, 4, 6, 16, 17, 18, 21, 22):
            name.removeNames(nameID=rec.nameID)
    if family is not None:
        ps = family.replace(" ", "") + "-Regular"
        for nid, text in ((1, family), (2, "Regular"), (3, ps + ": EyeClinic cut"), (4, family + " Regular"), (6, ps)):
            name.setName(text, nid, 3, 1, 0x409)
            name.setName(text, nid, 1, 0, 0)
    name.removeNames(nameID=10)
    name.setName(description, 10, 3, 1, 0x409)
    name.setName(description, 10, 1, 0, 0)
    version = name.getDebugName(5) or ""
    name.removeNames(nameID=5)
    name.setName(version + "; EyeClinic cut", 5, 3, 1, 0x409)
    name.setName(version + "; EyeClinic cut", 5, 1, 0, 0)


def cut(whole, out, ranges, family, description):
    options = subset.Options()
    # the layout features kept are fontTools' default ones: those a shaper applies unasked (kerning, marks,
    # ligatures, local forms); the character variants nothing here asks for go
    options.name_IDs = list(range(0, 15)) + [16, 17]  # names, version, trade mark, credits, licence
    options.name_languages = ["*"]
    options.notdef_outline = True  # a letter the font lacks shows as its box, as in the whole font
    options.hinting = True
    options.glyph_names = False
    # the whole font's own date stays, so the same inputs make the same bytes
    font = TTFont(os.path.join(FONTS, "Whole", whole), recalcTimestamp=False)
    sub = subset.Subsetter(options)
    sub.populate(unicodes=codepoints(ranges))
    sub.subset(font)
    rename(font, family, description)
    raw = io.BytesIO()
    font.save(raw)
    data = raw.getvalue()
    packed = brotli.compress(data, mode=brotli.MODE_FONT, quality=11)
    with open(os.path.join(FONTS, out), "wb") as f:
        f.write(packed)
    kept = len(font.getBestCmap())
    print(f"{out}: {kept} characters, {len(font.getGlyphOrder())} glyphs, {len(data)} bytes, {len(packed)} compressed")


def main():
    for c in CUTS:
        cut(*c)
    return 0


if __name__ == "__main__":
    sys.exit(main())
