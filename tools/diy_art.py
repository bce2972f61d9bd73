#!/usr/bin/env python3
"""Draws the DIY workshop's art: the blank garment templates (white bodies with an ink outline, on the doll's own
contour, so a finished design is worn where the template was drawn), the brush stamps, papers, prints, jewels and
stickers, the tool and tab icons and the workshop's buttons. Prints the template rows' slot positions.

Run from the repository root:  python3 tools/diy_art.py
"""

import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from doll_art import INK, PINK, ROSE, LILAC, SKY, MINT, BUTTER, CREAM, WHITE, grad, svg, write, fmt  # noqa: E402

DIY = "content/Diy"
GAME = "content/UI/Game"
SEAM = 'fill="none" stroke="#D9CCE0" stroke-width="3" stroke-linecap="round" stroke-dasharray="2 7"'


def outline(width=4):
    return f'stroke="{INK}" stroke-width="{width}" stroke-linejoin="round"'


# ---------------------------------------------------------------- blank garments, in doll space (y down)

def garment(name, box, shapes, seams=""):
    body = "".join(f'<path d="{d}" fill="{WHITE}" {outline()}/>' for d in shapes) + seams
    write(os.path.join(DIY, "Templates"), name, svg(box, body))
    x, y, w, h = box
    return name, f"{fmt(x)},{fmt(-(y + h))},0"


def templates():
    rows = []
    bodice = ("M-40 -146 C-52 -142 -62 -136 -64 -128 C-68 -108 -58 -76 -52 -40 L52 -40 C58 -76 68 -108 64 -128 "
              "C62 -136 52 -142 40 -146 C26 -128 -26 -128 -40 -146 Z")
    rows.append(garment("diy_dress_a", (-140, -152, 280, 344),
                        ["M-50 -48 C-76 10 -110 100 -128 168 C-80 184 80 184 128 168 C110 100 76 10 50 -48 Z", bodice],
                        f'<path d="M-54 -42 Q0 -30 54 -42" {SEAM}/>'))
    rows.append(garment("diy_dress_b", (-168, -152, 336, 272),
                        ["M-50 -46 C-90 -10 -150 40 -160 80 C-130 96 -110 84 -92 100 C-70 84 -48 104 -30 92 C-10 106 10 106 30 92 "
                         "C48 104 70 84 92 100 C110 84 130 96 160 80 C150 40 90 -10 50 -46 Z", bodice],
                        f'<path d="M-54 -42 Q0 -30 54 -42" {SEAM}/><path d="M-120 60 Q0 40 120 60" {SEAM}/>'))
    rows.append(garment("diy_dress_c", (-150, -152, 300, 470),
                        ["M-52 -48 C-74 60 -112 200 -140 306 C-70 320 70 320 140 306 C112 200 74 60 52 -48 Z",
                         "M-40 -146 C-44 -120 -56 -80 -52 -40 L52 -40 C56 -80 44 -120 40 -146 C24 -124 -24 -124 -40 -146 Z"],
                        f'<path d="M-54 -42 Q0 -30 54 -42" {SEAM}/><path d="M0 -30 L0 300" {SEAM}/>'))
    sleeve = 40
    rows.append(garment("diy_top_a", (-128, -154, 256, 180),
                        [f"M-40 -148 C-62 -144 -80 -132 -94 -112 L-118 -30 L-72 -32 L-62 -90 "
                         "C-58 -60 -58 -20 -62 20 L62 20 C58 -20 58 -60 62 -90 "
                         f"L72 -32 L118 -30 L94 -112 C80 -132 62 -144 40 -148 C26 -130 -26 -130 -40 -148 Z"],
                        f'<path d="M-40 -148 C-26 -130 26 -130 40 -148" {SEAM}/>'))
    rows.append(garment("diy_top_b", (-156, -154, 312, 200),
                        ["M-40 -148 C-64 -144 -84 -132 -98 -112 C-118 -70 -136 -10 -150 32 L-112 40 C-100 4 -86 -40 -72 -70 L-62 -90 "
                         "C-58 -60 -58 -20 -62 20 L62 20 C58 -20 58 -60 62 -90 L72 -70 C86 -40 100 4 112 40 L150 32 "
                         "C136 -10 118 -70 98 -112 C84 -132 64 -144 40 -148 C26 -130 -26 -130 -40 -148 Z"],
                        f'<path d="M0 -128 L0 14" {SEAM}/>'))
    rows.append(garment("diy_skirt_a", (-100, -6, 200, 140),
                        ["M-62 0 C-72 40 -86 86 -94 126 C-40 136 40 136 94 126 C86 86 72 40 62 0 Z"],
                        f'<path d="M-60 14 L60 14" {SEAM}/>'))
    rows.append(garment("diy_skirt_b", (-132, -6, 264, 312),
                        ["M-62 0 C-80 90 -110 200 -126 296 C-60 310 60 310 126 296 C110 200 80 90 62 0 Z"],
                        f'<path d="M-60 14 L60 14" {SEAM}/><path d="M-40 40 L-70 290 M40 40 L70 290" {SEAM}/>'))
    left = "M-60 404 C-70 410 -78 420 -74 428 C-70 436 -20 436 -14 428 C-10 420 -16 408 -24 402 C-36 410 -50 410 -60 404 Z"
    right = "M60 404 C70 410 78 420 74 428 C70 436 20 436 14 428 C10 420 16 408 24 402 C36 410 50 410 60 404 Z"
    rows.append(garment("diy_shoes_a", (-84, 394, 168, 46), [left, right]))
    return rows


# ---------------------------------------------------------------- stamps, papers, prints, jewels, stickers

def art(folder, name, w, h, body, defs=""):
    d = f"<defs>{defs}</defs>" if defs else ""
    text = f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">{d}{body}</svg>\n'
    for f in (folder if isinstance(folder, list) else [folder]):
        os.makedirs(f, exist_ok=True)
        with open(os.path.join(f, name + ".svg"), "w", encoding="utf-8", newline="\n") as out:
            out.write(text)


def brushes():
    art(f"{DIY}/Brushes", "round", 64, 64, '<circle cx="32" cy="32" r="30" fill="#FFFFFF"/>')
    art(f"{DIY}/Brushes", "soft", 64, 64, '<circle cx="32" cy="32" r="31" fill="url(#s)"/>',
        '<radialGradient id="s"><stop offset="0.45" stop-color="#FFFFFF"/><stop offset="1" stop-color="#FFFFFF" stop-opacity="0"/></radialGradient>')
    grain = "".join(f'<circle cx="{32 + 24 * math.cos(a * 2.4) * ((a * 37) % 10) / 10:.1f}" cy="{32 + 24 * math.sin(a * 2.4) * ((a * 37) % 10) / 10:.1f}" r="{3 + a % 3}" fill="#FFFFFF"/>'
                    for a in range(60))
    art(f"{DIY}/Brushes", "crayon", 64, 64, f'<circle cx="32" cy="32" r="18" fill="#FFFFFF" opacity="0.85"/>{grain}')
    art(f"{DIY}/Brushes", "marker", 64, 64, '<rect x="8" y="18" width="48" height="28" rx="12" fill="#FFFFFF"/>')


PAPERS = [
    ("dots", PINK, f'<circle cx="16" cy="16" r="6" fill="{WHITE}"/><circle cx="48" cy="48" r="6" fill="{WHITE}"/>'),
    ("stripes", SKY, f'<rect x="0" y="0" width="64" height="16" fill="{WHITE}"/><rect x="0" y="32" width="64" height="16" fill="{WHITE}"/>'),
    ("check", MINT, f'<rect x="0" y="0" width="32" height="32" fill="{WHITE}" opacity="0.7"/><rect x="32" y="32" width="32" height="32" fill="{WHITE}" opacity="0.7"/>'),
    ("hearts", "#FFC2DC", f'<path d="M32 46 C14 34 14 18 24 18 C30 18 32 24 32 24 C32 24 34 18 40 18 C50 18 50 34 32 46 Z" fill="{ROSE}"/>'),
    ("stars", LILAC, f'<path d="M32 12 l6 13 14 2 -10 10 3 14 -13 -7 -13 7 3 -14 -10 -10 14 -2 z" fill="{BUTTER}"/>'),
    ("gingham", "#FFD6E8", f'<rect x="0" y="24" width="64" height="16" fill="{PINK}" opacity="0.5"/><rect x="24" y="0" width="16" height="64" fill="{PINK}" opacity="0.5"/>'),
    ("waves", SKY, f'<path d="M0 24 Q16 12 32 24 T64 24 M0 52 Q16 40 32 52 T64 52" fill="none" stroke="{WHITE}" stroke-width="6"/>'),
    ("flowers", MINT, f'<g fill="{WHITE}"><circle cx="32" cy="22" r="8"/><circle cx="22" cy="32" r="8"/><circle cx="42" cy="32" r="8"/><circle cx="32" cy="42" r="8"/></g><circle cx="32" cy="32" r="6" fill="{BUTTER}"/>'),
    ("zigzag", BUTTER, f'<path d="M0 32 L16 16 L32 32 L48 16 L64 32" fill="none" stroke="{ROSE}" stroke-width="7"/>'),
    ("leopard", "#F5C98A", f'<g fill="#8A5A3C"><ellipse cx="16" cy="16" rx="7" ry="5"/><ellipse cx="46" cy="24" rx="6" ry="8"/><ellipse cx="26" cy="48" rx="8" ry="5"/><ellipse cx="54" cy="54" rx="5" ry="5"/></g>'),
    ("denim", "#6C8FC8", f'<path d="M0 8 L64 8 M0 24 L64 24 M0 40 L64 40 M0 56 L64 56" stroke="#8FB0E0" stroke-width="3"/><path d="M8 0 L8 64 M40 0 L40 64" stroke="#5575AA" stroke-width="2" stroke-dasharray="4 4"/>'),
    ("rainbow", "#FFFFFF", "".join(f'<rect x="0" y="{i * 11}" width="64" height="11" fill="{c}"/>' for i, c in enumerate([ROSE, "#FF9F5A", BUTTER, MINT, SKY, LILAC]))),
]

PRINTS = [
    ("star", f'<path d="M48 20 l8 17 19 3 -14 13 4 19 -17 -9 -17 9 4 -19 -14 -13 19 -3 z" fill="{BUTTER}" {outline(3)}/>'),
    ("heart", f'<path d="M48 72 C20 54 20 26 36 26 C44 26 48 34 48 34 C48 34 52 26 60 26 C76 26 76 54 48 72 Z" fill="{PINK}" {outline(3)}/>'),
    ("polka", f'<circle cx="24" cy="24" r="10" fill="{SKY}"/><circle cx="72" cy="72" r="10" fill="{SKY}"/>'),
    ("cherry", f'<path d="M40 30 Q52 14 64 22" fill="none" stroke="#4E9A5C" stroke-width="4"/><circle cx="40" cy="60" r="13" fill="{ROSE}" {outline(3)}/><circle cx="64" cy="56" r="13" fill="{ROSE}" {outline(3)}/>'),
    ("daisy", f'<g fill="{WHITE}" {outline(2)}>' + "".join(f'<ellipse cx="{48 + 18 * math.cos(a):.1f}" cy="{48 + 18 * math.sin(a):.1f}" rx="9" ry="9"/>' for a in [i * math.pi / 3 for i in range(6)]) + f'</g><circle cx="48" cy="48" r="10" fill="{BUTTER}" {outline(2)}/>'),
    ("moon", f'<path d="M56 20 A28 28 0 1 0 56 76 A22 22 0 1 1 56 20 Z" fill="{BUTTER}" {outline(3)}/>'),
    ("butterfly", f'<path d="M48 48 C30 20 10 30 20 50 C10 66 30 76 48 52 C66 76 86 66 76 50 C86 30 66 20 48 48 Z" fill="{LILAC}" {outline(3)}/>'),
    ("cloud", f'<path d="M24 64 C10 64 10 44 26 44 C26 28 50 24 56 38 C70 30 86 44 76 56 C86 64 78 72 70 70 Z" fill="{WHITE}" {outline(3)}/>'),
    ("bow", f'<path d="M48 48 L20 30 L20 66 Z M48 48 L76 30 L76 66 Z" fill="{ROSE}" {outline(3)}/><circle cx="48" cy="48" r="8" fill="{PINK}" {outline(3)}/>'),
    ("music", f'<path d="M38 66 L38 28 L66 22 L66 60" fill="none" stroke="{INK}" stroke-width="5"/><ellipse cx="32" cy="66" rx="9" ry="7" fill="{INK}"/><ellipse cx="60" cy="60" rx="9" ry="7" fill="{INK}"/>'),
    ("sparkle", f'<path d="M48 16 Q52 44 80 48 Q52 52 48 80 Q44 52 16 48 Q44 44 48 16 Z" fill="{SKY}" {outline(3)}/>'),
    ("strawberry", f'<path d="M48 78 C24 60 26 34 48 34 C70 34 72 60 48 78 Z" fill="{ROSE}" {outline(3)}/><path d="M36 34 L48 24 L60 34 Z" fill="#4E9A5C" {outline(2)}/>'),
]

GEM_COLOURS = [("ruby", "#FF5C8A", "#C2185B"), ("sapphire", "#6FB7FF", "#2D6FD0"), ("emerald", "#6EE0B0", "#1E9E6E"),
               ("amethyst", "#C7A6FF", "#7E57C2"), ("topaz", "#FFE07A", "#E0A200"), ("rose", "#FFB3D3", "#E0457B")]


def jewels():
    out = []
    for i, (name, light, deep) in enumerate(GEM_COLOURS):
        defs = grad("g", light, deep)
        heart = (f'<path d="M32 56 C8 40 8 14 22 14 C28 14 32 20 32 20 C32 20 36 14 42 14 C56 14 56 40 32 56 Z" fill="url(#g)" {outline(3)}/>'
                 '<path d="M18 24 Q20 18 26 18" fill="none" stroke="#FFFFFF" stroke-width="3" stroke-linecap="round"/>')
        diamond = (f'<path d="M12 24 L22 10 L42 10 L52 24 L32 54 Z" fill="url(#g)" {outline(3)}/>'
                   f'<path d="M12 24 L52 24 M22 10 L32 24 L42 10 M32 24 L32 54" fill="none" stroke="{INK}" stroke-width="2" opacity="0.5"/>')
        for kind, body in (("heart", heart), ("diamond", diamond)):
            key = f"jewel_{kind}_{name}"
            art([f"{DIY}/Stickers", GAME], key, 64, 64, body, defs)
            out.append(key)
    return out


def stickers():
    faces = f'<circle cx="-9" cy="-4" r="3" fill="{INK}"/><circle cx="9" cy="-4" r="3" fill="{INK}"/><path d="M-6 6 Q0 11 6 6" fill="none" stroke="{INK}" stroke-width="2.5" stroke-linecap="round"/>'
    shapes = {
        "bow": f'<path d="M40 40 L10 20 L10 60 Z M40 40 L70 20 L70 60 Z" fill="{PINK}" {outline(3)}/><circle cx="40" cy="40" r="9" fill="{ROSE}" {outline(3)}/>',
        "star": f'<path d="M40 6 l10 21 23 3 -17 16 4 23 -20 -11 -20 11 4 -23 -17 -16 23 -3 z" fill="{BUTTER}" {outline(3)}/><g transform="translate(40 44)">{faces}</g>',
        "heart": f'<path d="M40 70 C8 50 8 16 26 16 C34 16 40 24 40 24 C40 24 46 16 54 16 C72 16 72 50 40 70 Z" fill="{ROSE}" {outline(3)}/><g transform="translate(40 40)">{faces}</g>',
        "flower": f'<g fill="{LILAC}" {outline(3)}>' + "".join(f'<circle cx="{40 + 20 * math.cos(a):.1f}" cy="{40 + 20 * math.sin(a):.1f}" r="13"/>' for a in [i * 2 * math.pi / 5 for i in range(5)]) + f'</g><circle cx="40" cy="40" r="12" fill="{BUTTER}" {outline(3)}/>',
        "cat": f'<path d="M14 30 L18 8 L32 20 L48 20 L62 8 L66 30 C70 56 56 70 40 70 C24 70 10 56 14 30 Z" fill="{WHITE}" {outline(3)}/><g transform="translate(40 44)">{faces}</g><path d="M24 52 L12 50 M56 52 L68 50" stroke="{INK}" stroke-width="2"/>',
        "bunny": f'<ellipse cx="28" cy="20" rx="8" ry="18" fill="{WHITE}" {outline(3)}/><ellipse cx="52" cy="20" rx="8" ry="18" fill="{WHITE}" {outline(3)}/><circle cx="40" cy="50" r="24" fill="{WHITE}" {outline(3)}/><g transform="translate(40 50)">{faces}</g>',
        "cupcake": f'<path d="M18 44 L24 72 L56 72 L62 44 Z" fill="{SKY}" {outline(3)}/><path d="M14 44 C14 24 30 18 40 18 C50 18 66 24 66 44 Z" fill="{PINK}" {outline(3)}/><circle cx="40" cy="14" r="6" fill="{ROSE}" {outline(2)}/>',
        "rainbow": "".join(f'<path d="M{8 + i * 7} 62 A{32 - i * 7} {32 - i * 7} 0 0 1 {72 - i * 7} 62" fill="none" stroke="{c}" stroke-width="7"/>' for i, c in enumerate([ROSE, BUTTER, MINT, SKY])) + f'<path d="M4 62 A36 36 0 0 1 76 62" fill="none" stroke="{INK}" stroke-width="2"/>',
        "cherry": f'<path d="M30 40 Q40 10 58 14" fill="none" stroke="#4E9A5C" stroke-width="4"/><path d="M50 42 Q50 20 58 14" fill="none" stroke="#4E9A5C" stroke-width="4"/><circle cx="28" cy="54" r="15" fill="{ROSE}" {outline(3)}/><circle cx="54" cy="56" r="15" fill="{ROSE}" {outline(3)}/>',
        "lollipop": f'<rect x="37" y="40" width="6" height="36" fill="{WHITE}" {outline(2)}/><circle cx="40" cy="30" r="24" fill="{PINK}" {outline(3)}/><path d="M40 30 m-14 0 a14 14 0 1 0 28 0 a8 8 0 1 0 -16 0" fill="none" stroke="{WHITE}" stroke-width="4"/>',
        "crown": f'<path d="M10 60 L14 24 L28 42 L40 16 L52 42 L66 24 L70 60 Z" fill="{BUTTER}" {outline(3)}/><circle cx="40" cy="48" r="6" fill="{ROSE}" {outline(2)}/>',
        "butterfly": f'<path d="M40 40 C22 6 2 18 12 40 C2 62 22 74 40 46 C58 74 78 62 68 40 C78 18 58 6 40 40 Z" fill="{MINT}" {outline(3)}/><rect x="37" y="24" width="6" height="34" rx="3" fill="{INK}"/>',
    }
    for name, body in shapes.items():
        art([f"{DIY}/Stickers", GAME], "sticker_" + name, 80, 80, body)
    return ["sticker_" + n for n in shapes]


def icons():
    # One paint pot for every colour tool; the list tints it with the tool's colour.
    art(GAME, "icon_paint_pot", 96, 96,
        f'<path d="M22 40 L74 40 L68 84 C66 90 30 90 28 84 Z" fill="#FFFFFF" {outline(4)}/>'
        f'<path d="M18 40 C18 30 78 30 78 40 C78 48 18 48 18 40 Z" fill="#FFFFFF" {outline(4)}/>'
        f'<path d="M30 44 C30 60 40 60 40 52 C40 64 52 64 52 50" fill="none" stroke="{INK}" stroke-width="3" opacity="0.35"/>'
        '<path d="M30 56 L32 76" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round" opacity="0.7"/>')
    for key, colours in CRAYONS:
        stops = "".join(f'<stop offset="{i / max(1, len(colours) - 1):.2f}" stop-color="{c}"/>' for i, c in enumerate(colours))
        art(GAME, "icon_crayon_" + key, 96, 96,
            f'<g transform="rotate(-35 48 48)"><rect x="36" y="14" width="24" height="62" rx="4" fill="url(#c)" {outline(4)}/>'
            f'<path d="M36 76 L48 94 L60 76 Z" fill="url(#c)" {outline(4)}/><rect x="36" y="28" width="24" height="8" fill="#FFFFFF" opacity="0.6"/></g>',
            f'<linearGradient id="c" x1="0" y1="0" x2="0" y2="1">{stops}</linearGradient>')
    for key, back, motif in PAPERS:
        art(GAME, "icon_paper_" + key, 96, 96,
            f'<clipPath id="r"><rect x="10" y="10" width="76" height="76" rx="16"/></clipPath>'
            f'<g clip-path="url(#r)"><rect x="0" y="0" width="96" height="96" fill="{back}"/><g transform="translate(16 16)">{motif}</g></g>'
            f'<rect x="10" y="10" width="76" height="76" rx="16" fill="none" {outline(4)}/>'
            f'<path d="M62 86 L86 62 L86 86 Z" fill="{CREAM}" {outline(3)}/>')
    for key, motif in PRINTS:
        art(GAME, "icon_print_" + key, 96, 96,
            f'<path d="M14 22 L82 22 L76 84 L20 84 Z" fill="{CREAM}" {outline(4)}/><g transform="translate(20 24) scale(0.58)">{motif}</g>')
    # Tabs: plain and selected ("_s") looks.
    tabs = {
        "tab_paint_color": f'<path d="M30 34 L66 34 L62 70 C60 76 36 76 34 70 Z" {{fill}} {outline(4)}/><ellipse cx="48" cy="34" rx="20" ry="6" fill="{ROSE}" {outline(3)}/>',
        "tab_paint_crayon": f'<g transform="rotate(-35 48 48)"><rect x="38" y="18" width="20" height="50" rx="3" {{fill}} {outline(4)}/><path d="M38 68 L48 84 L58 68 Z" {{fill}} {outline(4)}/></g>',
        "tab_paint_paper": f'<rect x="22" y="22" width="52" height="52" rx="10" {{fill}} {outline(4)}/><circle cx="38" cy="38" r="6" fill="{WHITE}"/><circle cx="58" cy="58" r="6" fill="{WHITE}"/>',
        "tab_deco_jewel": f'<path d="M22 40 L32 24 L64 24 L74 40 L48 76 Z" {{fill}} {outline(4)}/><path d="M22 40 L74 40" stroke="{INK}" stroke-width="3"/>',
        "tab_deco_printing": f'<path d="M48 20 l8 17 19 3 -14 13 4 19 -17 -9 -17 9 4 -19 -14 -13 19 -3 z" {{fill}} {outline(4)}/>',
        "tab_deco_sticker": f'<path d="M48 74 C20 56 20 28 36 28 C44 28 48 36 48 36 C48 36 52 28 60 28 C76 28 76 56 48 74 Z" {{fill}} {outline(4)}/>',
    }
    for name, body in tabs.items():
        art(GAME, name, 96, 96, body.replace("{fill}", f'fill="{LILAC}"'))
        art(GAME, name + "_s", 96, 96, f'<circle cx="48" cy="48" r="44" fill="{BUTTER}" opacity="0.6"/>' + body.replace("{fill}", f'fill="{PINK}"'))


CRAYONS = [
    ("rainbow", ["#FF5C8A", "#FFE07A", "#6EE0B0", "#6FB7FF", "#B79CFF"]),
    ("sunset", ["#FF9F5A", "#FF5C8A", "#B79CFF"]),
    ("ocean", ["#7CC8FF", "#2D6FD0"]),
    ("candy", ["#FF7EB6", "#FFFFFF"]),
    ("forest", ["#B7E27A", "#1E9E6E"]),
    ("berry", ["#E0457B", "#7E57C2"]),
    ("lemon", ["#FFE27A", "#7EE0C3"]),
    ("peach", ["#FFC2A0", "#FF7EB6"]),
    ("galaxy", ["#4A3552", "#B79CFF", "#7CC8FF"]),
    ("fire", ["#FFE07A", "#FF7A3C", "#E0457B"]),
    ("mint", ["#7EE0C3", "#7CC8FF"]),
    ("bubble", ["#B79CFF", "#FF7EB6", "#7CC8FF"]),
]


def buttons():
    art(GAME, "glyph_brush", 56, 56,
        f'<path d="M38 8 L48 18 L26 40 L16 30 Z" fill="#FFFFFF" {outline(3)}/><path d="M16 30 L26 40 C22 50 10 50 6 50 C8 44 8 34 16 30 Z" fill="{PINK}" {outline(3)}/>')
    art(GAME, "glyph_hanger", 56, 56,
        f'<path d="M28 18 C28 10 38 10 38 16 C38 22 28 22 28 28 L6 44 L50 44 L28 28" fill="none" stroke="#FFFFFF" stroke-width="6" stroke-linejoin="round" stroke-linecap="round"/>'
        f'<path d="M28 18 C28 10 38 10 38 16 C38 22 28 22 28 28 L6 44 L50 44 L28 28" fill="none" stroke="{INK}" stroke-width="2" stroke-linejoin="round"/>')
    art(GAME, "btn_eraser", 104, 104,
        f'<circle cx="52" cy="56" r="46" fill="{INK}" opacity="0.25"/><circle cx="52" cy="52" r="46" fill="url(#e)" {outline(4)}/>'
        f'<g transform="rotate(-35 52 52)"><rect x="26" y="38" width="52" height="30" rx="7" fill="#FFFFFF" {outline(3)}/><rect x="26" y="38" width="20" height="30" rx="7" fill="{PINK}" {outline(3)}/></g>',
        grad("e", "#BFE6FF", "#5DA8E0"))
    art(GAME, "btn_back", 104, 104,
        f'<circle cx="52" cy="56" r="46" fill="{INK}" opacity="0.25"/><circle cx="52" cy="52" r="46" fill="url(#b)" {outline(4)}/>'
        f'<path d="M60 28 L34 52 L60 76" fill="none" stroke="#FFFFFF" stroke-width="12" stroke-linecap="round" stroke-linejoin="round"/>'
        f'<path d="M60 28 L34 52 L60 76" fill="none" stroke="{INK}" stroke-width="3" stroke-linecap="round" stroke-linejoin="round"/>',
        grad("b", "#FFB3D3", "#E0457B"))
    art(GAME, "size_dot", 64, 64, f'<circle cx="32" cy="32" r="26" fill="{INK}"/>')
    art(GAME, "size_dot_s", 64, 64, f'<circle cx="32" cy="32" r="26" fill="{ROSE}"/><circle cx="32" cy="32" r="26" fill="none" stroke="#FFFFFF" stroke-width="4"/>')
    art(GAME, "size_ring", 84, 84, f'<circle cx="42" cy="42" r="38" fill="{CREAM}" {outline(3)}/>')
    art(GAME, "hand_hint", 96, 112,
        f'<path d="M40 10 C48 10 50 16 50 22 L50 52 C54 46 64 46 66 54 C72 50 80 52 80 60 C86 58 92 62 90 72 '
        f'L86 92 C84 102 76 108 66 108 L46 108 C36 108 30 102 26 94 L12 66 C8 58 16 52 24 58 L30 66 L30 22 C30 16 32 10 40 10 Z" '
        f'fill="#FFFFFF" {outline(4)}/><path d="M50 52 L50 72 M66 54 L66 74 M80 60 L80 76" stroke="{INK}" stroke-width="3" stroke-linecap="round"/>')
    art(GAME, "title_bar", 520, 84,
        f'<rect x="4" y="10" width="512" height="70" rx="35" fill="{INK}" opacity="0.2"/>'
        f'<rect x="4" y="4" width="512" height="70" rx="35" fill="url(#t)" {outline(4)}/>', grad("t", "#FFFFFF", "#FFE3F0"))
    art(GAME, "panel_tools", 120, 120,
        f'<rect x="4" y="12" width="112" height="104" rx="28" fill="{INK}" opacity="0.2"/>'
        f'<rect x="4" y="4" width="112" height="108" rx="28" fill="{CREAM}" stroke="{LILAC}" stroke-width="5"/>')


def main():
    rows = templates()
    brushes()
    for key, back, motif in PAPERS:
        art(f"{DIY}/Papers", key, 64, 64, f'<rect x="0" y="0" width="64" height="64" fill="{back}"/>{motif}')
    for key, motif in PRINTS:
        art(f"{DIY}/Prints", key, 96, 96, motif)
    jewels()
    stickers()
    icons()
    buttons()
    for name, pos in rows:
        print(name, pos)


if __name__ == "__main__":
    main()
