#!/usr/bin/env python3
"""Rebuilds the bundled fonts in content/Fonts from Debian's Noto fonts.

Run from anywhere after installing the sources and the subsetter:
    apt-get install fonts-noto-core fonts-noto-cjk libharfbuzz-bin
    python3 tools/subset_fonts.py [TABLES_FOLDER]   (content/Tables when not given)

The Latin face (Latin, Vietnamese, Cyrillic, punctuation) and the Thai face keep whole Unicode ranges.
Each CJK face keeps only what the game shows: the characters of its own string table (and, for the
simplified Chinese face, every character of the other tables that the Latin and Thai faces lack), CJK
punctuation, the kana for Japanese and the sample sentences in tools/fonts/samples.txt.
Those per-face lists are written to tools/fonts/characters-<face>.txt from content/Tables/StringTemplate*.txt
(whichever exist) and committed with the fonts, so a change of a font can be read in the diff of its list.
After a string table changes, run this again and commit the lists and fonts together.
"""

import pathlib
import subprocess
import sys

ROOT = pathlib.Path(__file__).resolve().parent.parent
LISTS = ROOT / "tools" / "fonts"
OUT = ROOT / "content" / "Fonts"
TABLES = ROOT / "content" / "Tables"
NOTO = pathlib.Path("/usr/share/fonts/truetype/noto")
NOTO_CJK = pathlib.Path("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc")

# Ranges kept whole, as (first, last) code points.
LATIN_RANGES = [
    (0x0020, 0x007E), (0x00A0, 0x024F), (0x02B0, 0x036F), (0x0400, 0x04FF), (0x1E00, 0x1EFF),
    (0x2000, 0x206F), (0x20A0, 0x20CF), (0x2100, 0x214F), (0x2190, 0x2199), (0x2212, 0x2212),
    (0x25CC, 0x25CC), (0xFFFD, 0xFFFD),
]
# HarfBuzz shows a broken Thai cluster on a dotted circle (U+25CC), so the Thai face keeps it too.
THAI_RANGES = [(0x0020, 0x0020), (0x0E00, 0x0E7F), (0x200B, 0x200D), (0x25CC, 0x25CC)]
CJK_PUNCTUATION = [(0x3000, 0x303F), (0xFF01, 0xFF5E), (0xFF61, 0xFF65)]
KANA = [(0x3041, 0x3096), (0x3099, 0x30FF)]

# Face index inside Debian's NotoSansCJK-Regular.ttc: 0 JP, 1 KR, 2 SC, 3 TC.
CJK_FACES = {"sc": 2, "tc": 3, "jp": 0, "kr": 1}
CJK_TABLE_OF_FACE = {
    "sc": "StringTemplate_Chinese.txt",
    "tc": "StringTemplate_ChineseTraditional.txt",
    "jp": "StringTemplate_Japanese.txt",
    "kr": "StringTemplate_Korean.txt",
}


def in_ranges(cp, ranges):
    return any(first <= cp <= last for first, last in ranges)


def expand(ranges):
    return {cp for first, last in ranges for cp in range(first, last + 1)}


def needs_cjk_face(ch):
    cp = ord(ch)
    return cp > 0x20 and not in_ranges(cp, LATIN_RANGES) and not in_ranges(cp, THAI_RANGES)


def table_characters(folder, name):
    return {ch for ch in (folder / name).read_text(encoding="utf-8") if needs_cjk_face(ch)}


def regenerate_lists(folder):
    tables = sorted(p.name for p in folder.glob("StringTemplate*.txt")) if folder.is_dir() else []
    if not tables:
        print(f"No string tables in {folder}: the CJK faces get the samples, punctuation and kana only.")
    samples = {ch for ch in (LISTS / "samples.txt").read_text(encoding="utf-8") if needs_cjk_face(ch)}
    own = set(CJK_TABLE_OF_FACE.values())
    others = set()
    for name in tables:
        if name not in own:
            others |= table_characters(folder, name)
    for face, table in CJK_TABLE_OF_FACE.items():
        chars = set(samples) | {chr(cp) for cp in expand(CJK_PUNCTUATION)}
        if face == "jp":
            chars |= {chr(cp) for cp in expand(KANA)}
        if face == "sc":
            chars |= others
        if table in tables:
            chars |= table_characters(folder, table)
        text = "".join(sorted(chars))
        (LISTS / f"characters-{face}.txt").write_text(text + "\n", encoding="utf-8")
        print(f"characters-{face}.txt: {len(chars)} characters")


def unicodes_argument(ranges):
    return ",".join(f"{first:X}-{last:X}" for first, last in ranges)


def subset(source, target, extra_args):
    command = ["hb-subset", str(source), "--no-hinting", "--drop-tables+=vhea,vmtx,VORG,DSIG",
               "-o", str(target)] + extra_args
    subprocess.run(command, check=True)
    print(f"{target.relative_to(ROOT)}: {target.stat().st_size // 1024} KiB")


def main():
    regenerate_lists(pathlib.Path(sys.argv[1]).resolve() if len(sys.argv) > 1 else TABLES)
    OUT.mkdir(parents=True, exist_ok=True)
    for style in ("Regular", "Bold"):
        subset(NOTO / f"NotoSans-{style}.ttf", OUT / f"NotoSans-{style}.ttf",
               ["--unicodes=" + unicodes_argument(LATIN_RANGES)])
        subset(NOTO / f"NotoSansThai-{style}.ttf", OUT / f"NotoSansThai-{style}.ttf",
               ["--unicodes=" + unicodes_argument(THAI_RANGES)])
    for face, index in CJK_FACES.items():
        subset(NOTO_CJK, OUT / f"NotoSansCJK{face}-Regular.otf",
               [f"--face-index={index}", f"--text-file={LISTS / f'characters-{face}.txt'}"])
    return 0


if __name__ == "__main__":
    sys.exit(main())
