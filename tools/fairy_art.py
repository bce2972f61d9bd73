"""Draws the fairy garden's art: the four chibi fairies (the doll's face and outline, a petal dress, wings and a
flower crown in their flower's colours), their flowers, the twelve constellation badges, the constellation wheel,
the garden's buttons, bubble, tip dot, book paper and page dots into content/UI/Game, and the two forest
backgrounds into content/UI/Sprites/Bg. Run: python3 tools/fairy_art.py"""
import math
import os
import random

ROOT = os.path.join(os.path.dirname(__file__), "..", "content")
GAME = os.path.join(ROOT, "UI", "Game")
BG = os.path.join(ROOT, "UI", "Sprites", "Bg")
INK, PINK, ROSE, LILAC, SKY, MINT, BUTTER, CREAM, WHITE = (
    "#4A3552", "#FF7EB6", "#E0457B", "#B79CFF", "#7CC8FF", "#7EE0C3", "#FFE27A", "#FFF6EC", "#FFFFFF")
SKIN = "#F1C3A4"

# flower: petal light, petal deep, centre, hair top, hair bottom, iris
FAIRIES = {
    "peony": ("#FFC1DC", "#FF7EB6", "#FFE27A", "#FF9CC7", "#E0457B", ("#FF9CC7", "#E0457B")),
    "valley": ("#FFFFFF", "#D9F5EC", "#7EE0C3", "#BDEFE0", "#3FAE8A", ("#A8EDD8", "#3FAE8A")),
    "tulip": ("#FFB199", "#F0605A", "#FFE27A", "#FFC27A", "#E8733C", ("#FFC27A", "#E8733C")),
    "lily": ("#FFFFFF", "#E6D9FF", "#FFE27A", "#E6D9FF", "#9277E8", ("#CDBDFF", "#8A6BE0")),
}


def grad(gid, top, bottom, x2=0, y2=1):
    return (f'<linearGradient id="{gid}" x1="0" y1="0" x2="{x2}" y2="{y2}"><stop offset="0" stop-color="{top}"/>'
            f'<stop offset="1" stop-color="{bottom}"/></linearGradient>')


def svg(w, h, body, defs=""):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">'
            f'<defs>{defs}</defs>{body}</svg>\n')


def write(folder, name, text):
    with open(os.path.join(folder, name + ".svg"), "w", encoding="utf-8") as f:
        f.write(text)


def st(width=4):
    return f'stroke="{INK}" stroke-width="{width}" stroke-linejoin="round" stroke-linecap="round"'


def petal_ring(cx, cy, r, count, rx, ry, fill, rot=0, width=3):
    return "".join(f'<ellipse cx="{cx}" cy="{cy - r}" rx="{rx}" ry="{ry}" fill="{fill}" {st(width)} '
                   f'transform="rotate({rot + i * 360 / count:.1f} {cx} {cy})"/>' for i in range(count))


def flower_head(kind, cx, cy, s, gid):
    """A flower of the fairy's kind centred at (cx, cy), about 2s wide."""
    light, deep, centre = FAIRIES[kind][:3]
    if kind == "peony":
        return (petal_ring(cx, cy, 0.55 * s, 8, 0.42 * s, 0.5 * s, f"url(#{gid})")
                + petal_ring(cx, cy, 0.3 * s, 6, 0.3 * s, 0.36 * s, light, 30)
                + f'<circle cx="{cx}" cy="{cy}" r="{0.22 * s:.1f}" fill="{centre}" {st(3)}/>')
    if kind == "tulip":
        return (f'<path d="M{cx - 0.7 * s:.1f} {cy - 0.5 * s:.1f} Q{cx - 0.8 * s:.1f} {cy + 0.7 * s:.1f} {cx:.1f} {cy + 0.75 * s:.1f} '
                f'Q{cx + 0.8 * s:.1f} {cy + 0.7 * s:.1f} {cx + 0.7 * s:.1f} {cy - 0.5 * s:.1f} L{cx + 0.35 * s:.1f} {cy - 0.1 * s:.1f} '
                f'L{cx:.1f} {cy - 0.8 * s:.1f} L{cx - 0.35 * s:.1f} {cy - 0.1 * s:.1f} Z" fill="url(#{gid})" {st(3)}/>'
                f'<path d="M{cx - 0.3 * s:.1f} {cy + 0.1 * s:.1f} Q{cx:.1f} {cy + 0.5 * s:.1f} {cx + 0.3 * s:.1f} {cy + 0.1 * s:.1f}" '
                f'fill="none" stroke="{WHITE}" stroke-opacity="0.5" stroke-width="{0.08 * s:.1f}" stroke-linecap="round"/>')
    if kind == "valley":
        bells = ""
        for dx, dy, k in ((-0.55, -0.1, 0.55), (0.0, 0.25, 0.65), (0.55, -0.1, 0.55)):
            bx, by, b = cx + dx * s, cy + dy * s, k * s
            bells += (f'<path d="M{bx - b * 0.6:.1f} {by + b * 0.3:.1f} Q{bx - b * 0.6:.1f} {by - b * 0.6:.1f} {bx:.1f} {by - b * 0.6:.1f} '
                      f'Q{bx + b * 0.6:.1f} {by - b * 0.6:.1f} {bx + b * 0.6:.1f} {by + b * 0.3:.1f} Q{bx + b * 0.3:.1f} {by + b * 0.1:.1f} {bx:.1f} {by + b * 0.4:.1f} '
                      f'Q{bx - b * 0.3:.1f} {by + b * 0.1:.1f} {bx - b * 0.6:.1f} {by + b * 0.3:.1f} Z" fill="url(#{gid})" {st(3)}/>')
        return (f'<path d="M{cx - 0.8 * s:.1f} {cy - 0.45 * s:.1f} Q{cx:.1f} {cy - 1.0 * s:.1f} {cx + 0.8 * s:.1f} {cy - 0.45 * s:.1f}" '
                f'fill="none" stroke="#3FAE8A" stroke-width="{0.09 * s:.1f}" stroke-linecap="round"/>' + bells)
    # lily: six long pointed petals with a golden heart
    one = (f'M{cx:.1f} {cy:.1f} Q{cx - 0.28 * s:.1f} {cy - 0.55 * s:.1f} {cx:.1f} {cy - 1.0 * s:.1f} '
           f'Q{cx + 0.28 * s:.1f} {cy - 0.55 * s:.1f} {cx:.1f} {cy:.1f} Z')
    petals = "".join(f'<path d="{one}" fill="url(#{gid})" {st(3)} transform="rotate({i * 60 + 30} {cx} {cy})"/>' for i in range(6))
    dots = "".join(f'<circle cx="{cx + 0.35 * s * math.sin(math.radians(a)):.1f}" cy="{cy - 0.35 * s * math.cos(math.radians(a)):.1f}" '
                   f'r="{0.06 * s:.1f}" fill="{centre}" {st(2)}/>' for a in range(0, 360, 60))
    return petals + dots


def fairy(kind):
    light, deep, centre, hair_top, hair_bottom, iris = FAIRIES[kind]
    defs = (grad("hair", hair_top, hair_bottom) + grad("dress", light, deep) + grad("wing", "#FFFFFF", light)
            + grad("skin", "#F7D3BA", SKIN) + grad("iris", *iris) + grad("petal", light, deep))
    w, h = 260, 320
    cx = 130
    wing = "M128 176 C96 120 26 104 20 150 C16 184 60 196 104 192 C60 206 44 250 76 258 C100 264 120 230 128 200 Z"
    body = (f'<g opacity="0.88"><path d="{wing}" fill="url(#wing)" {st(3)}/>'
            f'<g transform="translate(260 0) scale(-1 1)"><path d="{wing}" fill="url(#wing)" {st(3)}/></g></g>'
            f'<circle cx="56" cy="150" r="8" fill="{WHITE}" opacity="0.7"/><circle cx="204" cy="150" r="8" fill="{WHITE}" opacity="0.7"/>'
            # hair behind the head
            f'<path d="M62 118 C48 170 56 214 70 230 C86 240 98 226 102 210 L158 210 C162 226 174 240 190 230 C204 214 212 170 198 118 Z" fill="url(#hair)" {st()}/>'
            # legs and feet
            f'<path d="M112 268 L110 300 Q110 308 102 308 L96 308" fill="none" stroke="{INK}" stroke-width="13" stroke-linecap="round"/>'
            f'<path d="M112 268 L110 300 Q110 308 102 308 L96 308" fill="none" stroke="{SKIN}" stroke-width="7" stroke-linecap="round"/>'
            f'<path d="M148 268 L150 300 Q150 308 158 308 L164 308" fill="none" stroke="{INK}" stroke-width="13" stroke-linecap="round"/>'
            f'<path d="M148 268 L150 300 Q150 308 158 308 L164 308" fill="none" stroke="{SKIN}" stroke-width="7" stroke-linecap="round"/>'
            # arms
            f'<path d="M106 200 Q82 222 80 246" fill="none" stroke="{INK}" stroke-width="15" stroke-linecap="round"/>'
            f'<path d="M106 200 Q82 222 80 246" fill="none" stroke="{SKIN}" stroke-width="8" stroke-linecap="round"/>'
            f'<path d="M154 200 Q178 222 180 246" fill="none" stroke="{INK}" stroke-width="15" stroke-linecap="round"/>'
            f'<path d="M154 200 Q178 222 180 246" fill="none" stroke="{SKIN}" stroke-width="8" stroke-linecap="round"/>'
            # petal dress: a bodice and a skirt of scalloped petals
            f'<path d="M110 190 L150 190 L156 222 L104 222 Z" fill="url(#dress)" {st(3)}/>'
            f'<path d="M104 218 C80 240 70 262 78 276 Q92 268 100 280 Q112 268 122 282 Q130 270 138 282 Q148 268 160 280 Q168 268 182 276 '
            f'C190 262 180 240 156 218 Z" fill="url(#dress)" {st(3)}/>'
            f'<path d="M112 230 Q118 252 114 268 M146 230 Q142 252 146 268" fill="none" stroke="{WHITE}" stroke-opacity="0.55" stroke-width="4" stroke-linecap="round"/>'
            # head
            f'<ellipse cx="{cx}" cy="116" rx="70" ry="66" fill="url(#skin)" {st()}/>'
            # face: the doll's eyes and blush, smaller
            f'<ellipse cx="96" cy="136" rx="11" ry="6" fill="{PINK}" opacity="0.45"/><ellipse cx="164" cy="136" rx="11" ry="6" fill="{PINK}" opacity="0.45"/>')
    for ex in (106, 154):
        body += (f'<ellipse cx="{ex}" cy="122" rx="12" ry="15" fill="{WHITE}" {st(3)}/>'
                 f'<ellipse cx="{ex}" cy="124" rx="9.5" ry="12" fill="url(#iris)"/>'
                 f'<ellipse cx="{ex}" cy="125" rx="4.5" ry="5.5" fill="{INK}"/>'
                 f'<circle cx="{ex + 4}" cy="118" r="3.5" fill="{WHITE}"/><circle cx="{ex - 4}" cy="129" r="1.8" fill="{WHITE}"/>'
                 f'<path d="M{ex - 14} 108 Q{ex} 99 {ex + 14} 107" fill="none" {st(3.5)}/>')
    body += (f'<path d="M122 146 Q130 153 138 146" fill="none" {st(3)}/>'
             # fringe over the forehead
             f'<path d="M130 48 C84 48 58 80 60 118 C70 104 76 92 80 84 C92 96 110 98 124 86 C136 98 160 98 172 84 C180 94 188 106 200 118 '
             f'C202 80 176 48 130 48 Z" fill="url(#hair)" {st()}/>'
             f'<path d="M88 70 Q104 58 124 56" fill="none" stroke="{WHITE}" stroke-opacity="0.55" stroke-width="5" stroke-linecap="round"/>'
             # flower crown
             + flower_head(kind, 130, 52, 26, "petal")
             + f'<circle cx="86" cy="68" r="7" fill="{light}" {st(2.5)}/><circle cx="174" cy="68" r="7" fill="{light}" {st(2.5)}/>')
    return svg(w, h, body, defs)


def flower(kind):
    light, deep = FAIRIES[kind][:2]
    defs = grad("petal", light, deep) + grad("leaf", "#A8EDD8", "#3FAE8A")
    leaves = (f'<path d="M110 196 C70 190 46 160 50 134 C80 138 104 160 110 196 Z" fill="url(#leaf)" {st(3)}/>'
              f'<path d="M110 196 C150 190 174 160 170 134 C140 138 116 160 110 196 Z" fill="url(#leaf)" {st(3)}/>'
              f'<path d="M110 204 L110 120" stroke="#3FAE8A" stroke-width="8" stroke-linecap="round"/>')
    return svg(220, 210, leaves + flower_head(kind, 110, 92, 70, "petal"), defs)


def star_path(cx, cy, r):
    pts = []
    for i in range(10):
        rr = r if i % 2 == 0 else r * 0.45
        a = math.radians(i * 36)
        pts.append(f"{cx + rr * math.sin(a):.1f} {cy - rr * math.cos(a):.1f}")
    return "M" + " L".join(pts) + " Z"


def constellation(i):
    rnd = random.Random(1000 + i)
    tones = [(LILAC, "#8A6BE0"), (SKY, "#4A9BE0"), (PINK, ROSE)][i % 3]
    defs = grad("badge", "#5B4A8A", "#2E2348") + grad("ring", *tones)
    pts = []
    for k in range(4 + i % 3):
        pts.append((22 + rnd.random() * 52, 22 + rnd.random() * 52))
    pts.sort()
    line = " L".join(f"{x:.1f} {y:.1f}" for x, y in pts)
    body = (f'<circle cx="48" cy="50" r="44" fill="#000000" fill-opacity="0.2"/>'
            f'<circle cx="48" cy="48" r="44" fill="url(#badge)" stroke="url(#ring)" stroke-width="6"/>'
            f'<circle cx="48" cy="48" r="44" fill="none" {st(3)}/>'
            f'<path d="M{line}" fill="none" stroke="#E6D9FF" stroke-opacity="0.8" stroke-width="2.5" stroke-linecap="round"/>'
            + "".join(f'<path d="{star_path(x, y, 7 if k % 2 == 0 else 5)}" fill="{BUTTER}"/>' for k, (x, y) in enumerate(pts)))
    return svg(96, 96, body, defs)


def constellation_wheel(size=520, parts=12):
    c = size / 2
    outer, face = c - 6, c - 30
    step = 360 / parts
    defs = grad("rim", "#CDBDFF", "#8A6BE0") + grad("s0", "#6B5A9E", "#3E3166") + grad("s1", "#4E80C0", "#2E4E86")
    out = [f'<circle cx="{c}" cy="{c + 8}" r="{outer}" fill="#000000" fill-opacity="0.2"/>',
           f'<circle cx="{c}" cy="{c}" r="{outer}" fill="url(#rim)" stroke="{INK}" stroke-width="4"/>']
    for i in range(parts):
        a0, a1 = math.radians(i * step - step / 2), math.radians(i * step + step / 2)
        x0, y0 = c + face * math.sin(a0), c - face * math.cos(a0)
        x1, y1 = c + face * math.sin(a1), c - face * math.cos(a1)
        out.append(f'<path d="M{c} {c} L{x0:.1f} {y0:.1f} A{face} {face} 0 0 1 {x1:.1f} {y1:.1f} Z" fill="url(#s{i % 2})" '
                   f'stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>')
    for i in range(parts * 2):
        a = math.radians(i * step / 2 + step / 4)
        out.append(f'<circle cx="{c + (outer + face) / 2 * math.sin(a):.1f}" cy="{c - (outer + face) / 2 * math.cos(a):.1f}" r="5" fill="{BUTTER}"/>')
    out.append(f'<circle cx="{c}" cy="{c}" r="44" fill="#8A6BE0" stroke="{INK}" stroke-width="4"/>'
               f'<path d="{star_path(c, c, 30)}" fill="{BUTTER}" {st(3)}/>')
    return svg(size, size, "".join(out), defs)


def round_button(name, light, deep, glyph):
    defs = grad("f", light, deep)
    body = (f'<circle cx="52" cy="56" r="46" fill="{INK}" opacity="0.25"/>'
            f'<circle cx="52" cy="52" r="46" fill="url(#f)" {st()}/>'
            f'<path d="M24 34 Q52 10 80 34" fill="none" stroke="{WHITE}" stroke-opacity="0.45" stroke-width="6" stroke-linecap="round"/>' + glyph)
    write(GAME, name, svg(104, 104, body, defs))


def buttons():
    book = (f'<path d="M26 36 Q40 30 52 38 Q64 30 78 36 L78 74 Q64 68 52 76 Q40 68 26 74 Z" fill="{WHITE}" {st(3)}/>'
            f'<path d="M52 38 L52 76" {st(3)}/><path d="M32 46 Q40 44 46 47 M32 56 Q40 54 46 57 M58 47 Q64 44 72 46 M58 57 Q64 54 72 56" '
            f'fill="none" stroke="{LILAC}" stroke-width="3" stroke-linecap="round"/>')
    round_button("btn_fairybook", "#E6D9FF", LILAC, book)
    question = (f'<path d="M38 40 Q38 26 52 26 Q66 26 66 40 Q66 50 54 54 L54 62" fill="none" stroke="{WHITE}" stroke-width="10" stroke-linecap="round"/>'
                f'<path d="M38 40 Q38 26 52 26 Q66 26 66 40 Q66 50 54 54 L54 62" fill="none" {st(3)} stroke-opacity="0"/>'
                f'<circle cx="54" cy="76" r="6" fill="{WHITE}" {st(3)}/>')
    round_button("btn_question", "#BFE6FF", SKY, question)
    find = (f'<circle cx="46" cy="46" r="18" fill="#E6F7FF" {st(5)}/><path d="M59 59 L76 76" {st(10)}/>'
            f'<path d="M59 59 L76 76" stroke="{BUTTER}" stroke-width="5" stroke-linecap="round"/>'
            f'<path d="M38 40 Q42 34 50 34" fill="none" stroke="{WHITE}" stroke-width="4" stroke-linecap="round"/>')
    round_button("btn_findfairy", "#FFE9A8", "#FFC93C", find)
    share = (f'<circle cx="36" cy="52" r="9" fill="{WHITE}" {st(3)}/><circle cx="68" cy="34" r="9" fill="{WHITE}" {st(3)}/>'
             f'<circle cx="68" cy="70" r="9" fill="{WHITE}" {st(3)}/>'
             f'<path d="M44 48 L60 38 M44 56 L60 66" stroke="{WHITE}" stroke-width="5" stroke-linecap="round"/>')
    round_button("btn_share", "#BFE6FF", SKY, share)
    write(GAME, "red_tip", svg(40, 40, f'<circle cx="20" cy="20" r="15" fill="#FF4F7B" {st(3)}/>'
                                        f'<path d="M14 14 Q18 10 23 10" fill="none" stroke="{WHITE}" stroke-width="3" stroke-linecap="round"/>'))
    write(GAME, "talk_bubble", svg(120, 96, f'<path d="M20 8 L100 8 Q112 8 112 20 L112 62 Q112 74 100 74 L70 74 L56 90 L50 74 L20 74 '
                                            f'Q8 74 8 62 L8 20 Q8 8 20 8 Z" fill="{WHITE}" {st(3)}/>'))
    write(GAME, "page_dot_on", svg(28, 28, f'<circle cx="14" cy="14" r="10" fill="{PINK}" {st(3)}/>'))
    write(GAME, "page_dot_off", svg(28, 28, f'<circle cx="14" cy="14" r="9" fill="{CREAM}" {st(3)}/>'))
    write(GAME, "constellation_plate", svg(72, 72, f'<circle cx="36" cy="36" r="32" fill="#3E3166" stroke="{BUTTER}" stroke-width="4"/>'
                                                   f'<circle cx="36" cy="36" r="32" fill="none" {st(2)}/>'))
    write(GAME, "fairy_shadow", svg(200, 40, f'<ellipse cx="100" cy="20" rx="92" ry="16" fill="#2E6B55" opacity="0.35"/>'))
    paper_defs = grad("paper", "#FFFDF8", "#FFF0DC")
    write(GAME, "book_paper", svg(120, 120, f'<rect x="2" y="2" width="116" height="116" rx="10" fill="url(#paper)" stroke="#E8D3B8" stroke-width="4"/>'
                                            f'<path d="M10 6 L10 114" stroke="#E8D3B8" stroke-width="3"/>', paper_defs))
    cover_defs = grad("cover", "#CDBDFF", "#8A6BE0")
    write(GAME, "book_cover", svg(140, 140, f'<rect x="4" y="8" width="132" height="128" rx="22" fill="#000000" fill-opacity="0.2"/>'
                                            f'<rect x="4" y="4" width="132" height="128" rx="22" fill="url(#cover)" {st()}/>'
                                            f'<rect x="16" y="16" width="108" height="104" rx="12" fill="none" stroke="{BUTTER}" stroke-width="3" stroke-dasharray="8 6"/>', cover_defs))


def forest(awake):
    rnd = random.Random(7 if awake else 3)
    sky = ("#BFF0FF", "#E9FFF4") if awake else ("#7FB8A8", "#BFE3C9")
    ground = ("#A8EDD8", "#5CC6A0") if awake else ("#7CC4A4", "#4E9C7E")
    defs = grad("sky", *sky) + grad("ground", *ground) + grad("tree", "#5CC6A0" if awake else "#4E9C7E", "#2E7A60")
    out = ['<rect width="768" height="1280" fill="url(#sky)"/>']
    if awake:
        out.append('<g opacity="0.5">' + "".join(
            f'<path d="M-60 720 A444 444 0 0 1 828 720" fill="none" stroke="{c}" stroke-width="26"/>'.replace("444", str(444 - k * 26))
            .replace("M-60", f"M{-60 + k * 26}").replace("828", str(828 - k * 26))
            for k, c in enumerate((PINK, "#FFB36B", BUTTER, MINT, SKY, LILAC))) + "</g>")
    for x in range(-40, 820, 120):
        hgt = 380 + rnd.random() * 160
        out.append(f'<path d="M{x} {900} L{x + 22} {900 - hgt:.0f} L{x + 44} {900}" fill="#3E8C70" opacity="0.6"/>')
        out.append(f'<circle cx="{x + 22}" cy="{900 - hgt:.0f}" r="{90 + rnd.random() * 30:.0f}" fill="url(#tree)" opacity="0.85"/>')
    out.append('<path d="M0 820 Q200 760 384 800 Q580 840 768 780 L768 1280 L0 1280 Z" fill="url(#ground)"/>')
    for _ in range(70 if awake else 30):
        x, y = rnd.random() * 768, 840 + rnd.random() * 420
        c = rnd.choice((PINK, BUTTER, WHITE, LILAC, SKY)) if awake else rnd.choice(("#A8D8C0", "#D6EFE2"))
        out.append(f'<circle cx="{x:.0f}" cy="{y:.0f}" r="{4 + rnd.random() * 5:.1f}" fill="{c}" opacity="0.9"/>')
    for _ in range(26 if awake else 12):
        x, y = rnd.random() * 768, 120 + rnd.random() * 640
        out.append(f'<circle cx="{x:.0f}" cy="{y:.0f}" r="{2 + rnd.random() * 3:.1f}" fill="{"#FFF7C2" if awake else "#E9FFE0"}" opacity="0.8"/>')
    return svg(768, 1280, "".join(out), defs)


if __name__ == "__main__":
    for kind in FAIRIES:
        write(GAME, "fairy_" + kind, fairy(kind))
        write(GAME, "flower_" + kind, flower(kind))
    for i in range(12):
        write(GAME, f"icon_constellation_{i}", constellation(i))
    write(GAME, "wheel_constellation", constellation_wheel())
    buttons()
    write(BG, "item_bgforest01", forest(False))
    write(BG, "item_bgforest02", forest(True))
