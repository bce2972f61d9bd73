"""Draws the photo feed's and the jigsaw's art and writes the jigsaw's table rows.

Feed (content/UI/Game): the reviewers' head icons head_icon_0..3, the player's head_icon_me, the share glyph named
by the edition table, the likes badge and the review bubble.
Jigsaw (content/UI/Puzzle): six pictures puzzle_bg_N, each a scene with five things missing, and one sprite per
thing. A thing's sprite is drawn at 1/1.6 of its size in the picture, because the screen lays its silhouettes at
scale 1.6 and a matched piece grows to that scale. The rows go to tools/tables-source/PuzzleTemplate.tsv (positions
are the things' centres on the picture, y up). Run: python3 tools/social_art.py, then dotnet run --project tools/TableGen
"""
import math
import os

ROOT = os.path.join(os.path.dirname(__file__), "..")
GAME = os.path.join(ROOT, "content", "UI", "Game")
PUZZLE = os.path.join(ROOT, "content", "UI", "Puzzle")
TABLE = os.path.join(ROOT, "tools", "tables-source", "PuzzleTemplate.tsv")
INK, CREAM, WHITE, GOLD, RIM = "#4A3552", "#FFF6EC", "#FFFFFF", "#FFC93C", "#E89B00"
PINK, ROSE, LILAC, SKY, MINT, BUTTER = "#FF7EB6", "#E0457B", "#B79CFF", "#7CC8FF", "#7EE0C3", "#FFE27A"
SKIN = "#F6C9A8"
PICTURE = 520
SILHOUETTE_SCALE = 1.6
LINE = f'stroke="{INK}" stroke-width="4" stroke-linejoin="round" stroke-linecap="round"'


def write(folder, name, width, height, body, view=None):
    view = view or f"0 0 {width} {height}"
    text = (f'<svg xmlns="http://www.w3.org/2000/svg" width="{width:g}" height="{height:g}" viewBox="{view}">'
            + body + "</svg>\n")
    with open(os.path.join(folder, name + ".svg"), "w", encoding="utf-8") as f:
        f.write(text)


def grad(gid, top, bottom):
    return (f'<linearGradient id="{gid}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{top}"/>'
            f'<stop offset="1" stop-color="{bottom}"/></linearGradient>')


# ---- feed ----------------------------------------------------------------------------------------------------

HEADS = [
    # name, backdrop, hair colour, style
    ("head_icon_0", SKY, "#6B4A3A", "bob"),
    ("head_icon_1", MINT, "#E8B04A", "pigtails"),
    ("head_icon_2", BUTTER, "#3E3350", "bun"),
    ("head_icon_3", LILAC, "#C8503A", "short"),
    ("head_icon_me", PINK, "#8A5A3C", "long"),
]


def head(backdrop, hair, style):
    out = [f"<defs>{grad('b', WHITE, backdrop)}</defs>",
           f'<circle cx="48" cy="48" r="45" fill="url(#b)" {LINE}/>',
           '<clipPath id="c"><circle cx="48" cy="48" r="43"/></clipPath><g clip-path="url(#c)">']
    if style == "long":
        out.append(f'<path d="M22 44 Q20 88 30 96 H66 Q76 88 74 44 Z" fill="{hair}" {LINE}/>')
    if style == "pigtails":
        out.append(f'<circle cx="20" cy="50" r="12" fill="{hair}" {LINE}/><circle cx="76" cy="50" r="12" fill="{hair}" {LINE}/>')
    if style == "bun":
        out.append(f'<circle cx="48" cy="16" r="13" fill="{hair}" {LINE}/>')
    out.append(f'<path d="M28 96 Q30 76 48 74 Q66 76 68 96 Z" fill="{WHITE}" {LINE}/>')
    out.append(f'<circle cx="48" cy="48" r="24" fill="{SKIN}" {LINE}/>')
    fringe = {
        "bob": "M22 52 Q20 22 48 20 Q76 22 74 52 Q66 36 52 34 Q40 42 24 52 Z",
        "pigtails": "M24 46 Q26 22 48 22 Q70 22 72 46 Q60 34 48 38 Q36 34 24 46 Z",
        "bun": "M24 46 Q26 24 48 24 Q70 24 72 46 Q62 32 44 34 Q32 38 24 46 Z",
        "short": "M24 44 Q22 22 46 20 Q70 18 72 42 L64 34 L58 40 L50 32 L42 40 L34 34 Z",
        "long": "M24 50 Q22 22 48 20 Q74 22 72 50 Q62 34 48 32 Q34 34 24 50 Z",
    }[style]
    out.append(f'<path d="{fringe}" fill="{hair}" {LINE}/>')
    out.append(f'<circle cx="39" cy="52" r="3.5" fill="{INK}"/><circle cx="57" cy="52" r="3.5" fill="{INK}"/>')
    out.append(f'<ellipse cx="33" cy="60" rx="5" ry="3" fill="{PINK}" opacity="0.5"/>'
               f'<ellipse cx="63" cy="60" rx="5" ry="3" fill="{PINK}" opacity="0.5"/>')
    out.append(f'<path d="M42 62 Q48 68 54 62" fill="none" stroke="{INK}" stroke-width="3" stroke-linecap="round"/>')
    out.append("</g>")
    return "".join(out)


def feed_art():
    for name, backdrop, hair, style in HEADS:
        write(GAME, name, 96, 96, head(backdrop, hair, style))
    # The share glyph: an arrow leaving a rounded tray, on a sky disc.
    write(GAME, "icon_facebook_en", 80, 80,
          f"<defs>{grad('s', '#A6DCFF', SKY)}</defs>"
          f'<circle cx="40" cy="42" r="36" fill="{INK}" opacity="0.2"/>'
          f'<circle cx="40" cy="40" r="36" fill="url(#s)" {LINE}/>'
          f'<path d="M24 40 V54 Q24 58 28 58 H52 Q56 58 56 54 V40" fill="none" stroke="{WHITE}" stroke-width="6" stroke-linecap="round" stroke-linejoin="round"/>'
          f'<path d="M40 46 V20 M30 30 L40 20 L50 30" fill="none" stroke="{WHITE}" stroke-width="6" stroke-linecap="round" stroke-linejoin="round"/>')
    # The likes badge: a white pill with a pink heart on the left; the count sits on its right.
    write(GAME, "like_badge", 180, 72,
          f'<rect x="4" y="8" width="172" height="60" rx="30" fill="{INK}" opacity="0.2"/>'
          f'<rect x="4" y="4" width="172" height="60" rx="30" fill="{WHITE}" {LINE}/>'
          f'<path d="M36 50 C20 40 16 32 16 26 C16 18 24 14 30 18 Q34 20 36 24 Q38 20 42 18 C48 14 56 18 56 26 C56 32 52 40 36 50 Z" fill="{PINK}" {LINE}/>')
    # The review bubble: a soft lilac card, nine-sliced by the atlas.
    write(GAME, "review_bubble", 96, 72,
          f'<rect x="2" y="2" width="92" height="68" rx="22" fill="#F3EDFF" stroke="#D9CCFF" stroke-width="3"/>')


# ---- jigsaw things ---------------------------------------------------------------------------------------------
# Each thing draws itself in a box of its own size (picture units), origin at the box's top-left.

def teapot():
    return (140, 120, f'<path d="M10 50 Q0 60 14 74" fill="none" stroke="{INK}" stroke-width="8" stroke-linecap="round"/>'
            f'<path d="M112 56 L136 38 L128 60 Z" fill="{LILAC}" {LINE}/>'
            f'<ellipse cx="70" cy="72" rx="52" ry="42" fill="{LILAC}" {LINE}/>'
            f'<path d="M34 40 Q70 24 106 40" fill="{WHITE}" {LINE}/><circle cx="70" cy="22" r="9" fill="{PINK}" {LINE}/>'
            f'<circle cx="52" cy="76" r="8" fill="{WHITE}"/><circle cx="78" cy="88" r="6" fill="{WHITE}"/><circle cx="90" cy="66" r="5" fill="{WHITE}"/>')


def cup():
    return (110, 90, f'<path d="M84 32 Q104 34 100 50 Q96 62 80 60" fill="none" stroke="{INK}" stroke-width="7"/>'
            f'<path d="M14 20 H88 Q86 70 50 74 Q16 70 14 20 Z" fill="{PINK}" {LINE}/>'
            f'<ellipse cx="51" cy="80" rx="44" ry="7" fill="{WHITE}" {LINE}/><path d="M30 34 Q50 44 70 34" fill="none" stroke="{WHITE}" stroke-width="5" stroke-linecap="round"/>')


def cupcake():
    return (110, 130, f'<path d="M20 70 L32 124 H78 L90 70 Z" fill="{SKY}" {LINE}/>'
            f'<path d="M40 74 L46 122 M56 74 V122 M72 74 L66 122" stroke="{WHITE}" stroke-width="4" opacity="0.7"/>'
            f'<path d="M12 74 Q8 48 30 44 Q34 22 56 26 Q78 22 82 44 Q104 48 98 74 Z" fill="{PINK}" {LINE}/>'
            f'<circle cx="56" cy="18" r="11" fill="{ROSE}" {LINE}/>'
            f'<rect x="34" y="52" width="8" height="4" rx="2" fill="{BUTTER}"/><rect x="64" y="44" width="8" height="4" rx="2" fill="{MINT}"/><rect x="72" y="60" width="8" height="4" rx="2" fill="{WHITE}"/>')


def donut():
    return (110, 110, f'<circle cx="55" cy="55" r="48" fill="#E8A963" {LINE}/>'
            f'<path d="M13 52 Q14 14 55 12 Q96 14 97 52 Q92 74 76 64 Q70 82 55 70 Q40 82 32 64 Q16 74 13 52 Z" fill="{PINK}"/>'
            f'<circle cx="55" cy="55" r="15" fill="{CREAM}" {LINE}/>'
            f'<rect x="30" y="30" width="10" height="4" rx="2" fill="{BUTTER}" transform="rotate(30 35 32)"/>'
            f'<rect x="66" y="26" width="10" height="4" rx="2" fill="{SKY}" transform="rotate(-20 71 28)"/>'
            f'<rect x="74" y="48" width="10" height="4" rx="2" fill="{WHITE}" transform="rotate(60 79 50)"/>')


def strawberry():
    return (80, 100, f'<path d="M40 96 Q6 70 10 38 Q14 22 40 24 Q66 22 70 38 Q74 70 40 96 Z" fill="#FF5A7A" {LINE}/>'
            f'<path d="M22 24 L30 8 L40 20 L50 8 L58 24 Q40 32 22 24 Z" fill="{MINT}" {LINE}/>'
            + "".join(f'<ellipse cx="{x}" cy="{y}" rx="2.5" ry="3.5" fill="{BUTTER}"/>' for x, y in [(26, 44), (40, 42), (54, 44), (32, 60), (48, 60), (40, 76)]))


def sun():
    rays = "".join(f'<path d="M{70 + 52 * math.cos(a):.1f} {70 + 52 * math.sin(a):.1f} L{70 + 68 * math.cos(a + 0.15):.1f} {70 + 68 * math.sin(a + 0.15):.1f} '
                   f'L{70 + 68 * math.cos(a - 0.15):.1f} {70 + 68 * math.sin(a - 0.15):.1f} Z" fill="{GOLD}" {LINE}/>'
                   for a in [i * math.pi / 5 for i in range(10)])
    return (140, 140, rays + f'<circle cx="70" cy="70" r="44" fill="{BUTTER}" {LINE}/>'
            f'<circle cx="56" cy="66" r="5" fill="{INK}"/><circle cx="84" cy="66" r="5" fill="{INK}"/>'
            f'<path d="M56 84 Q70 96 84 84" fill="none" stroke="{INK}" stroke-width="4" stroke-linecap="round"/>')


def flower():
    petals = "".join(f'<ellipse cx="{45 + 20 * math.cos(a):.1f}" cy="{45 + 20 * math.sin(a):.1f}" rx="16" ry="16" fill="{PINK}" {LINE}/>'
                     for a in [i * 2 * math.pi / 5 - math.pi / 2 for i in range(5)])
    return (90, 150, f'<path d="M45 70 V146" stroke="#3FA66B" stroke-width="8" stroke-linecap="round"/>'
            f'<path d="M45 116 Q70 96 82 110 Q66 128 45 116 Z" fill="{MINT}" {LINE}/>' + petals
            + f'<circle cx="45" cy="45" r="14" fill="{BUTTER}" {LINE}/>')


def butterfly():
    return (120, 100, f'<path d="M60 50 Q30 0 10 20 Q0 44 56 54 Z" fill="{LILAC}" {LINE}/>'
            f'<path d="M60 50 Q90 0 110 20 Q120 44 64 54 Z" fill="{LILAC}" {LINE}/>'
            f'<path d="M58 56 Q20 60 24 84 Q40 96 58 64 Z" fill="{PINK}" {LINE}/><path d="M62 56 Q100 60 96 84 Q80 96 62 64 Z" fill="{PINK}" {LINE}/>'
            f'<ellipse cx="60" cy="56" rx="7" ry="26" fill="{INK}"/><path d="M56 32 Q50 16 42 12 M64 32 Q70 16 78 12" fill="none" stroke="{INK}" stroke-width="3" stroke-linecap="round"/>'
            f'<circle cx="32" cy="26" r="6" fill="{WHITE}"/><circle cx="88" cy="26" r="6" fill="{WHITE}"/>')


def mushroom():
    return (110, 110, f'<path d="M38 60 Q34 100 44 104 H66 Q76 100 72 60 Z" fill="{CREAM}" {LINE}/>'
            f'<path d="M6 62 Q8 8 55 8 Q102 8 104 62 Z" fill="#FF5A7A" {LINE}/>'
            f'<circle cx="34" cy="36" r="9" fill="{WHITE}"/><circle cx="62" cy="24" r="7" fill="{WHITE}"/><circle cx="80" cy="46" r="8" fill="{WHITE}"/>')


def ladybug():
    return (90, 80, f'<circle cx="45" cy="20" r="14" fill="{INK}"/><ellipse cx="45" cy="48" rx="36" ry="28" fill="#FF5A7A" {LINE}/>'
            f'<path d="M45 22 V76" stroke="{INK}" stroke-width="4"/>'
            f'<circle cx="28" cy="42" r="6" fill="{INK}"/><circle cx="62" cy="42" r="6" fill="{INK}"/><circle cx="32" cy="62" r="5" fill="{INK}"/><circle cx="58" cy="62" r="5" fill="{INK}"/>')


def moon():
    return (130, 130, f'<path d="M88 10 Q30 16 28 66 Q30 116 88 122 Q40 130 16 92 Q0 60 18 34 Q42 4 88 10 Z" fill="{BUTTER}" {LINE}/>'
            f'<circle cx="40" cy="44" r="6" fill="{GOLD}"/><circle cx="30" cy="80" r="8" fill="{GOLD}"/>')


def star():
    pts = " ".join(f"{45 + (40 if i % 2 == 0 else 17) * math.cos(-math.pi / 2 + i * math.pi / 5):.1f},"
                   f"{47 + (40 if i % 2 == 0 else 17) * math.sin(-math.pi / 2 + i * math.pi / 5):.1f}" for i in range(10))
    return (90, 90, f'<polygon points="{pts}" fill="{GOLD}" {LINE}/><circle cx="38" cy="44" r="3" fill="{INK}"/><circle cx="52" cy="44" r="3" fill="{INK}"/>')


def cloud():
    return (150, 90, f'<path d="M24 80 Q4 78 8 58 Q12 40 32 44 Q36 16 64 18 Q88 6 102 30 Q132 24 136 52 Q148 78 122 80 Z" fill="{WHITE}" {LINE}/>')


def planet():
    return (130, 110, f'<circle cx="65" cy="55" r="38" fill="{PINK}" {LINE}/>'
            f'<path d="M8 70 Q0 56 40 46 Q100 30 120 40 Q130 48 100 62" fill="none" stroke="{MINT}" stroke-width="9" stroke-linecap="round"/>'
            f'<path d="M30 44 Q50 40 62 42" fill="none" stroke="{WHITE}" stroke-width="5" stroke-linecap="round" opacity="0.7"/>')


def sunhat():
    return (150, 90, f'<ellipse cx="75" cy="66" rx="70" ry="20" fill="{BUTTER}" {LINE}/>'
            f'<path d="M40 64 Q38 14 75 12 Q112 14 110 64 Z" fill="{BUTTER}" {LINE}/>'
            f'<path d="M40 52 Q75 62 110 52 L110 62 Q75 72 40 62 Z" fill="{PINK}" {LINE}/>')


def shell():
    ribs = "".join(f'<path d="M50 84 L{50 + 44 * math.cos(a):.1f} {84 - 70 * math.sin(a):.1f}" stroke="{INK}" stroke-width="3" stroke-linecap="round"/>'
                   for a in [math.pi * (0.2 + 0.15 * i) for i in range(5)])
    return (100, 90, f'<path d="M8 66 Q10 8 50 6 Q90 8 92 66 Q70 90 50 84 Q30 90 8 66 Z" fill="#FFB3A7" {LINE}/>' + ribs)


def starfish():
    pts = " ".join(f"{50 + (46 if i % 2 == 0 else 20) * math.cos(-math.pi / 2 + i * math.pi / 5):.1f},"
                   f"{52 + (46 if i % 2 == 0 else 20) * math.sin(-math.pi / 2 + i * math.pi / 5):.1f}" for i in range(10))
    return (100, 100, f'<polygon points="{pts}" fill="#FF9E6B" {LINE}/>'
            + "".join(f'<circle cx="{x}" cy="{y}" r="3" fill="{CREAM}"/>' for x, y in [(50, 30), (30, 46), (70, 46), (40, 66), (60, 66)]))


def icecream():
    return (80, 140, f'<path d="M14 60 L40 136 L66 60 Z" fill="#E8A963" {LINE}/>'
            f'<path d="M24 70 L56 96 M20 82 L50 110 M56 70 L26 96" stroke="{INK}" stroke-width="2" opacity="0.5"/>'
            f'<circle cx="40" cy="40" r="26" fill="{MINT}" {LINE}/><circle cx="40" cy="20" r="10" fill="#FF5A7A" {LINE}/>')


def beachball():
    return (110, 110, f'<circle cx="55" cy="55" r="48" fill="{WHITE}" {LINE}/>'
            f'<path d="M55 7 Q20 40 55 103 Q30 60 55 7 Z" fill="{SKY}"/><path d="M55 7 Q90 40 55 103 Q80 60 55 7 Z" fill="{PINK}"/>'
            f'<path d="M7 55 Q55 30 103 55" fill="none" stroke="{BUTTER}" stroke-width="10"/>'
            f'<circle cx="55" cy="55" r="48" fill="none" {LINE}/>')


def dress():
    return (130, 170, f'<path d="M44 10 L54 36 H76 L86 10" fill="none" stroke="{INK}" stroke-width="5"/>'
            f'<path d="M42 34 H88 L82 76 Q124 150 120 164 H10 Q6 150 48 76 Z" fill="{PINK}" {LINE}/>'
            f'<path d="M46 76 H84" stroke="{ROSE}" stroke-width="8"/>'
            + "".join(f'<circle cx="{x}" cy="{y}" r="5" fill="{WHITE}"/>' for x, y in [(40, 130), (66, 110), (92, 136), (60, 148), (78, 96)]))


def handbag():
    return (110, 100, f'<path d="M34 40 Q34 8 55 8 Q76 8 76 40" fill="none" stroke="{INK}" stroke-width="6"/>'
            f'<path d="M10 40 H100 L92 94 H18 Z" fill="{LILAC}" {LINE}/><rect x="46" y="52" width="18" height="14" rx="4" fill="{GOLD}" {LINE}/>')


def shoe():
    return (120, 70, f'<path d="M8 56 Q6 30 20 20 L40 40 Q70 44 100 40 Q116 42 114 56 Q116 62 108 62 H14 Q6 62 8 56 Z" fill="{ROSE}" {LINE}/>'
            f'<path d="M14 62 L10 68 H22" fill="none" stroke="{INK}" stroke-width="4"/><circle cx="62" cy="36" r="8" fill="{BUTTER}" {LINE}/>')


def bow():
    return (120, 74, f'<path d="M60 37 L10 8 Q0 37 10 66 Z" fill="{SKY}" {LINE}/><path d="M60 37 L110 8 Q120 37 110 66 Z" fill="{SKY}" {LINE}/>'
            f'<rect x="48" y="24" width="24" height="26" rx="8" fill="#A6DCFF" {LINE}/>')


def perfume():
    return (80, 110, f'<rect x="30" y="8" width="20" height="20" rx="4" fill="{GOLD}" {LINE}/>'
            f'<path d="M14 40 Q14 28 40 28 Q66 28 66 40 V92 Q66 104 40 104 Q14 104 14 92 Z" fill="#CDBDFF" {LINE}/>'
            f'<path d="M26 44 V80" stroke="{WHITE}" stroke-width="6" stroke-linecap="round" opacity="0.7"/>'
            f'<path d="M40 56 C34 50 28 54 30 60 C32 66 40 70 40 72 C40 70 48 66 50 60 C52 54 46 50 40 56 Z" fill="{PINK}"/>')


def snowman():
    return (130, 170, f'<circle cx="65" cy="118" r="46" fill="{WHITE}" {LINE}/><circle cx="65" cy="54" r="32" fill="{WHITE}" {LINE}/>'
            f'<rect x="40" y="6" width="50" height="22" rx="4" fill="{INK}"/><rect x="32" y="24" width="66" height="8" rx="4" fill="{INK}"/>'
            f'<circle cx="54" cy="50" r="4" fill="{INK}"/><circle cx="76" cy="50" r="4" fill="{INK}"/><path d="M64 60 L84 66 L64 68 Z" fill="#FF9E6B"/>'
            f'<path d="M36 82 Q65 96 94 82 L94 92 Q65 104 36 92 Z" fill="#FF5A7A" {LINE}/>'
            f'<circle cx="65" cy="116" r="5" fill="{INK}"/><circle cx="65" cy="136" r="5" fill="{INK}"/>')


def snowflake():
    arms = "".join(f'<path d="M45 45 L{45 + 38 * math.cos(a):.1f} {45 + 38 * math.sin(a):.1f} M{45 + 22 * math.cos(a):.1f} {45 + 22 * math.sin(a):.1f} '
                   f'L{45 + 30 * math.cos(a + 0.5):.1f} {45 + 30 * math.sin(a + 0.5):.1f} M{45 + 22 * math.cos(a):.1f} {45 + 22 * math.sin(a):.1f} '
                   f'L{45 + 30 * math.cos(a - 0.5):.1f} {45 + 30 * math.sin(a - 0.5):.1f}" stroke="{INK}" stroke-width="11" stroke-linecap="round"/>'
                   for a in [i * math.pi / 3 for i in range(6)])
    inner = arms.replace(f'stroke="{INK}" stroke-width="11"', f'stroke="{SKY}" stroke-width="5"')
    return (90, 90, arms + inner + f'<circle cx="45" cy="45" r="8" fill="{WHITE}" {LINE}/>')


def mitten():
    return (90, 110, f'<path d="M22 80 V40 Q22 10 48 10 Q74 10 74 40 V80 Z" fill="{ROSE}" {LINE}/>'
            f'<path d="M22 52 Q4 48 6 34 Q10 24 22 32" fill="{ROSE}" {LINE}/>'
            f'<rect x="16" y="78" width="64" height="24" rx="8" fill="{WHITE}" {LINE}/>'
            f'<path d="M34 36 L48 48 L62 36" fill="none" stroke="{WHITE}" stroke-width="5" stroke-linecap="round"/>')


def gift():
    return (110, 110, f'<rect x="12" y="44" width="86" height="60" rx="6" fill="{MINT}" {LINE}/>'
            f'<rect x="6" y="30" width="98" height="22" rx="6" fill="{MINT}" {LINE}/><rect x="46" y="30" width="18" height="74" fill="{PINK}" {LINE}/>'
            f'<path d="M55 30 Q30 0 24 20 Q22 32 55 30 Q88 32 86 20 Q80 0 55 30 Z" fill="{PINK}" {LINE}/>')


# ---- jigsaw scenes -----------------------------------------------------------------------------------------------

def frame(inner, defs=""):
    return (f"<defs>{defs}<clipPath id='p'><rect x='6' y='6' width='508' height='508' rx='28'/></clipPath></defs>"
            f"<g clip-path='url(#p)'>{inner}</g>"
            f"<rect x='6' y='6' width='508' height='508' rx='28' fill='none' stroke='{INK}' stroke-width='6'/>")


def tea_party():
    stripes = "".join(f'<rect x="{x}" y="0" width="26" height="330" fill="#FFD3E6"/>' for x in range(0, 520, 52))
    return frame(f'<rect width="520" height="520" fill="#FFE8F2"/>{stripes}'
                 f'<rect x="0" y="320" width="520" height="200" fill="{CREAM}"/>'
                 f'<path d="M0 320 H520 V350 Q490 370 460 350 Q430 370 400 350 Q370 370 340 350 Q310 370 280 350 Q250 370 220 350 Q190 370 160 350 Q130 370 100 350 Q70 370 40 350 Q20 366 0 350 Z" fill="{PINK}" {LINE}/>'
                 f'<ellipse cx="150" cy="320" rx="90" ry="16" fill="{WHITE}" {LINE}/><ellipse cx="370" cy="330" rx="80" ry="14" fill="{WHITE}" {LINE}/>'
                 f'<circle cx="430" cy="90" r="44" fill="{WHITE}" {LINE}/><path d="M430 60 V90 H452" fill="none" stroke="{INK}" stroke-width="5" stroke-linecap="round"/>')


def garden():
    return frame(f"<rect width='520' height='520' fill='url(#sky)'/>"
                 f'<path d="M0 330 Q130 270 260 320 Q390 360 520 300 V520 H0 Z" fill="#9BE3A8" {LINE}/>'
                 f'<path d="M0 400 Q160 360 300 410 Q420 440 520 400 V520 H0 Z" fill="#7CD493" {LINE}/>'
                 + "".join(f'<rect x="{x}" y="340" width="18" height="70" rx="6" fill="{CREAM}" {LINE}/>' for x in range(300, 520, 40))
                 + f'<rect x="290" y="360" width="230" height="10" fill="{CREAM}" {LINE}/>', grad("sky", "#BFE6FF", "#E8F7FF"))


def night():
    dots = "".join(f'<circle cx="{x}" cy="{y}" r="3" fill="{WHITE}" opacity="0.8"/>' for x, y in [(60, 60), (200, 40), (300, 120), (470, 60), (120, 200), (400, 230), (250, 260), (40, 300)])
    return frame(f"<rect width='520' height='520' fill='url(#nsky)'/>{dots}"
                 f'<path d="M0 410 Q120 350 250 400 Q380 450 520 380 V520 H0 Z" fill="#6E5A9E" {LINE}/>'
                 f'<path d="M60 410 L60 360 L90 330 L120 360 V410" fill="{LILAC}" {LINE}/><rect x="80" y="370" width="20" height="30" fill="{BUTTER}"/>',
                 grad("nsky", "#3E2F6B", "#8A6CC8"))


def beach():
    return frame(f"<rect width='520' height='520' fill='url(#bsky)'/>"
                 f'<path d="M0 250 H520 V360 H0 Z" fill="{SKY}"/>'
                 f'<path d="M0 260 Q40 250 80 260 Q120 270 160 260 Q200 250 240 260 Q280 270 320 260 Q360 250 400 260 Q440 270 480 260 Q500 255 520 260" fill="none" stroke="{WHITE}" stroke-width="6"/>'
                 f'<path d="M0 340 Q260 300 520 350 V520 H0 Z" fill="#FFE3A8" {LINE}/>'
                 f'<path d="M420 480 L440 300" stroke="{INK}" stroke-width="6"/><path d="M360 320 Q440 230 520 320 Z" fill="{PINK}" {LINE}/>',
                 grad("bsky", "#A6DCFF", "#E8F7FF"))


def dress_room():
    stripes = "".join(f'<rect x="{x}" y="0" width="30" height="360" fill="#E4DAFF"/>' for x in range(0, 520, 60))
    return frame(f'<rect width="520" height="520" fill="#F3EDFF"/>{stripes}'
                 f'<rect x="0" y="360" width="520" height="160" fill="#FFD9C2"/><ellipse cx="260" cy="440" rx="200" ry="50" fill="{PINK}" {LINE}/>'
                 f'<path d="M60 60 H460" stroke="{INK}" stroke-width="8" stroke-linecap="round"/>'
                 f'<rect x="360" y="200" width="120" height="160" rx="10" fill="{CREAM}" {LINE}/><circle cx="420" cy="280" r="6" fill="{GOLD}"/>')


def winter():
    flakes = "".join(f'<circle cx="{x}" cy="{y}" r="5" fill="{WHITE}"/>' for x, y in [(40, 50), (140, 90), (260, 40), (380, 110), (480, 60), (90, 220), (330, 230), (470, 240)])
    return frame(f"<rect width='520' height='520' fill='url(#wsky)'/>{flakes}"
                 f'<path d="M0 340 Q140 280 280 330 Q400 370 520 320 V520 H0 Z" fill="{WHITE}" {LINE}/>'
                 f'<path d="M380 340 L420 240 L460 340 Z" fill="#5FC08A" {LINE}/><path d="M390 290 L420 200 L450 290 Z" fill="#5FC08A" {LINE}/>',
                 grad("wsky", "#9CD3FF", "#E8F7FF"))


# Each scene: (background, [(thing, centre x, centre y in the picture, top-left origin)]).
SCENES = [
    (tea_party, [(teapot, 150, 250), (cup, 370, 280), (cupcake, 120, 430), (donut, 270, 430), (strawberry, 410, 430)]),
    (garden, [(sun, 110, 110), (butterfly, 380, 150), (flower, 120, 380), (mushroom, 240, 430), (ladybug, 400, 440)]),
    (night, [(moon, 390, 120), (star, 110, 110), (star, 250, 190), (cloud, 200, 320), (planet, 410, 300)]),
    (beach, [(sunhat, 140, 400), (shell, 290, 440), (starfish, 420, 420), (icecream, 90, 180), (beachball, 280, 300)]),
    (dress_room, [(dress, 140, 190), (handbag, 300, 200), (shoe, 170, 430), (bow, 320, 420), (perfume, 420, 140)]),
    (winter, [(snowman, 150, 330), (snowflake, 100, 100), (snowflake, 300, 110), (mitten, 300, 330), (gift, 430, 440)]),
]


def puzzle_art():
    os.makedirs(PUZZLE, exist_ok=True)
    rows = []
    for n, (scene, things) in enumerate(SCENES):
        write(PUZZLE, f"puzzle_bg_{n}", PICTURE, PICTURE, scene())
        names, positions, drawn = [], [], set()
        for thing, cx, cy in things:
            name = f"puzzle_{n}_{thing.__name__}"
            if name not in drawn:
                w, h, body = thing()
                write(PUZZLE, name, round(w / SILHOUETTE_SCALE, 1), round(h / SILHOUETTE_SCALE, 1), body, f"0 0 {w} {h}")
                drawn.add(name)
            names.append(name)
            positions.append(f"{cx - PICTURE / 2:g},{PICTURE / 2 - cy:g}")
        # The list offers the pieces in another order than the picture lays them.
        pieces = names[1::2] + names[0::2]
        rows.append(f"puzzle_{n}\t{','.join(pieces)}\tpuzzle_bg_{n}\t{','.join(names)}\t{'|'.join(positions)}")
    with open(TABLE, "w", encoding="utf-8") as f:
        f.write("#key\tScrollItemSprite\tPictureBg\tItemSpriteArray\tItemPosArray\n")
        f.write("# Written by tools/social_art.py: the pictures and things are drawn there.\n")
        f.write("\n".join(rows) + "\n")


if __name__ == "__main__":
    feed_art()
    puzzle_art()
