#!/usr/bin/env python3
"""Builds the game's font files from Debian's font packages, subset to the characters the game shows.

    apt install fonts-quicksand fonts-noto-cjk fonts-noto-core python3-fonttools
    python3 src/Desktop/Fonts/build_fonts.py        (from the repository root, after a build)

The characters come from the language table (tools/TableExport "codepoints"). Each face keeps only the
characters of its script, is renamed (the fonts' licences ask that changed fonts carry other names), and
gets every glyph that text shaping can substitute mapped to a private-use code point, so that a glyph
atlas loaded by code point holds every glyph the shaper can ask for.
"""
import subprocess
import sys
from pathlib import Path

from fontTools import subset
from fontTools.ttLib import TTCollection, TTFont
from fontTools.ttLib.tables._c_m_a_p import CmapSubtable

ROOT = Path(__file__).resolve().parents[3]
OUT = Path(__file__).resolve().parent
QUICKSAND = Path("/usr/share/fonts/truetype/quicksand")
NOTO_CJK = Path("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc")
NOTO_THAI = Path("/usr/share/fonts/truetype/noto/NotoSansThai-Regular.ttf")
PRIVATE_USE = 0xF0000

# The features a shaper applies to horizontal text by default; alternates behind other features
# (vertical forms, stylistic sets, other regions' forms: the shaper is given each face's own language) are
# never asked for and stay out.
SHAPING_FEATURES = ["ccmp", "rlig", "rvrn", "calt", "clig", "liga", "rclt", "kern", "mark", "mkmk", "curs", "dist",
                    "abvm", "blwm", "abvs", "blws", "abvf", "blwf", "pref", "pres", "psts", "pstf", "ljmo", "vjmo", "tjmo"]

# Faces of the Noto Sans CJK collection: index in the collection and the language column they serve.
CJK = {"SC": (2, "Schinese"), "TC": (3, "ChineseTraditional"), "JP": (0, "Japanese"), "KR": (1, "Korean")}


def codepoints(columns):
    out = subprocess.run(
        ["dotnet", "run", "--project", str(ROOT / "tools/TableExport"), "--no-build", "--", "codepoints", "--columns", ",".join(columns)],
        check=True, capture_output=True, text=True, cwd=ROOT).stdout
    return {int(line[2:], 16) for line in out.split()}


def is_thai(c):
    return 0x0E00 <= c <= 0x0E7F


def is_cjk(c):
    return (0x1100 <= c <= 0x11FF or 0x2E80 <= c <= 0x9FFF or 0xA960 <= c <= 0xA97F or 0xAC00 <= c <= 0xD7FF
            or 0xF900 <= c <= 0xFAFF or 0xFE30 <= c <= 0xFE4F or 0xFF00 <= c <= 0xFFEF or 0x20000 <= c <= 0x3FFFF)


def subset_font(font, chars):
    options = subset.Options()
    options.layout_features = SHAPING_FEATURES
    options.name_IDs = ["*"]
    options.notdef_outline = True
    options.glyph_names = False
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=sorted(chars))
    subsetter.subset(font)


def map_unreachable_glyphs(font):
    """Gives each glyph that no code point reaches a private-use code point of its own."""
    reached = set(font.getBestCmap().values())
    order = font.getGlyphOrder()
    extra = {PRIVATE_USE + i: name for i, name in enumerate(order) if name not in reached and name != ".notdef"}
    if not extra:
        return 0
    cmap = font["cmap"]
    full = {**font.getBestCmap(), **extra}
    table = CmapSubtable.newSubtable(12)
    table.platformID, table.platEncID, table.language = 3, 10, 0
    table.cmap = full
    cmap.tables = [t for t in cmap.tables if not (t.platformID == 3 and t.platEncID == 10)] + [table]
    return len(extra)


def rename(font, family, style):
    """Replaces the family names; copyright, licence and vendor notices stay as they are."""
    name = font["name"]
    full = f"{family} {style}"
    postscript = f"{family.replace(' ', '')}-{style}"
    for record in list(name.names):
        if record.nameID in (1, 16):
            name.setName(family, record.nameID, record.platformID, record.platEncID, record.langID)
        elif record.nameID in (2, 17):
            name.setName(style, record.nameID, record.platformID, record.platEncID, record.langID)
        elif record.nameID in (3, 4):
            name.setName(full, record.nameID, record.platformID, record.platEncID, record.langID)
        elif record.nameID == 6:
            name.setName(postscript, record.nameID, record.platformID, record.platEncID, record.langID)
    if "CFF " in font:
        cff = font["CFF "].cff
        cff.fontNames = [postscript]
        top = cff.topDictIndex[0]
        top.FullName, top.FamilyName = full, family


def build(font, chars, family, style, file_name):
    subset_font(font, chars)
    mapped = map_unreachable_glyphs(font)
    rename(font, family, style)
    font.save(OUT / file_name)
    print(f"{file_name}: {len(chars)} code points asked, {font['maxp'].numGlyphs} glyphs, {mapped} private-use, "
          f"{(OUT / file_name).stat().st_size // 1024} KiB")


def main():
    everything = codepoints(["English", "Schinese", "Japanese", "Korean", "ChineseTraditional", "Spanish", "Thai"])
    latin = {c for c in everything if not is_thai(c) and not is_cjk(c)}
    latin |= set(range(0x20, 0x7F)) | set(range(0xA0, 0x100)) | {0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x00D7}
    for style in ("Medium", "Bold"):
        build(TTFont(QUICKSAND / f"Quicksand-{style}.ttf"), latin, "SnS Rounded", style, f"SnSRounded-{style}.ttf")

    thai = {c for c in everything if is_thai(c)} | set(range(0x0E01, 0x0E3B)) | set(range(0x0E3F, 0x0E5C))
    build(TTFont(NOTO_THAI), thai, "SnS Sans Thai", "Regular", "SnSSansThai-Regular.ttf")

    collection = TTCollection(NOTO_CJK)
    for tag, (index, column) in CJK.items():
        chars = {c for c in codepoints([column]) if is_cjk(c)} | {ord(c) for c in "、。！？，：；（）「」『』【】〜・ー…"}
        build(collection.fonts[index], chars, f"SnS Sans {tag}", "Regular", f"SnSSans{tag}-Regular.otf")
        collection = TTCollection(NOTO_CJK)  # each face is changed in place: read the collection afresh


if __name__ == "__main__":
    sys.exit(main())
