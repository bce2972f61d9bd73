"""The nursery's art: the fathers, the babies, the grown children, the foods and the nursery's own pieces.

Run from the repository root: python3 tools/baby_art.py. The characters share the doll's look (ink outline of 4,
big heads, the doll's eyes and blush) in a smaller chibi cut; every baby has the same head, so the happy and sad
face overlays ("baby_face_happy", "baby_face_sad") sit on any of them.
"""

import os

INK = "#4A3552"
SKIN = "#F0C3A4"
SKIN_DARK = "#E2A987"
PINK, ROSE, LILAC, SKY, MINT, BUTTER, CREAM, WHITE = "#FF7EB6", "#E0457B", "#B79CFF", "#7CC8FF", "#7EE0C3", "#FFE27A", "#FFF6EC", "#FFFFFF"
GOLD, GOLD_RIM = "#FFC93C", "#E89B00"
GAME = "content/UI/Game"
BACKGROUNDS = "content/UI/Backgrounds"
EFFECT = "content/Effect"


def grad(gid, top, bottom):
    return (f'<linearGradient id="{gid}" x1="0" y1="0" x2="0" y2="1">'
            f'<stop offset="0" stop-color="{top}"/><stop offset="1" stop-color="{bottom}"/></linearGradient>')


def svg(w, h, body, defs=""):
    d = f"<defs>{defs}</defs>" if defs else ""
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">{d}{body}</svg>\n'


def write(folder, name, text):
    os.makedirs(folder, exist_ok=True)
    with open(os.path.join(folder, name + ".svg"), "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


def st(width=4):
    return f'stroke="{INK}" stroke-width="{width}" stroke-linejoin="round" stroke-linecap="round"'


def lighter(hex_color, amount=0.45):
    r, g, b = (int(hex_color[i:i + 2], 16) for i in (1, 3, 5))
    mix = lambda c: int(c + (255 - c) * amount)
    return f"#{mix(r):02X}{mix(g):02X}{mix(b):02X}"


def eyes(cx, cy, gap, iris, size=1.0):
    out = ""
    for x in (cx - gap, cx + gap):
        rx, ry = 13 * size, 17 * size
        out += (f'<ellipse cx="{x}" cy="{cy}" rx="{rx}" ry="{ry}" fill="{WHITE}" {st(3)}/>'
                f'<ellipse cx="{x}" cy="{cy + 3 * size}" rx="{rx - 3 * size}" ry="{ry - 4 * size}" fill="{iris}"/>'
                f'<ellipse cx="{x}" cy="{cy + 4 * size}" rx="{5 * size}" ry="{6 * size}" fill="{INK}"/>'
                f'<circle cx="{x + 4 * size}" cy="{cy - 4 * size}" r="{4 * size}" fill="{WHITE}"/>')
    return out


def blush(cx, cy, gap):
    return "".join(f'<ellipse cx="{x}" cy="{cy}" rx="12" ry="7" fill="{PINK}" opacity="0.5"/>' for x in (cx - gap, cx + gap))


def smile(cx, cy, open_mouth=False):
    if open_mouth:
        return f'<path d="M{cx - 11} {cy} Q{cx} {cy + 16} {cx + 11} {cy} Z" fill="{ROSE}" {st(3)}/>'
    return f'<path d="M{cx - 9} {cy} Q{cx} {cy + 8} {cx + 9} {cy}" fill="none" {st(3.5)}/>'


# ---------------------------------------------------------------- fathers: busts, 220 x 220

DADS = [
    # hair top, hair bottom, style, shirt, accent, accessory
    ("#6B4A3A", "#4E3428", "swept", SKY, WHITE, "crown"),
    ("#2F3550", "#1E2238", "spiky", "#5AA9E6", BUTTER, "captain"),
    ("#C98A4B", "#9C6532", "curly", LILAC, PINK, "note"),
    ("#3A2A22", "#251A14", "side", MINT, WHITE, "glasses"),
    ("#DDE6F2", "#A9B8CC", "swept", "#8FB7E8", WHITE, "scarf"),
    ("#E0A83A", "#B97E1E", "spiky", CREAM, ROSE, "chef"),
]


def dad_hair(style, top, bottom, gid):
    fill = f'fill="url(#{gid})" {st()}'
    if style == "spiky":
        d = "M42 104 C36 60 62 30 110 28 C158 30 184 60 178 104 L166 84 L154 100 L142 74 L124 94 L110 66 L94 94 L78 74 L66 100 L54 84 Z"
    elif style == "curly":
        d = ("M44 110 C26 96 32 66 52 60 C50 38 76 26 94 34 C104 20 132 20 142 34 C162 26 186 42 180 62 "
             "C196 72 194 100 176 110 C170 94 160 86 150 86 C140 96 122 96 110 88 C96 96 78 96 70 86 C60 88 50 96 44 110 Z")
    elif style == "side":
        d = "M40 108 C34 58 66 28 112 28 C156 28 186 58 180 108 C170 86 150 72 126 70 C104 70 76 80 60 74 C52 84 46 96 40 108 Z"
    else:
        d = "M40 106 C32 56 66 26 112 26 C160 26 190 58 180 106 C164 80 140 66 112 70 C96 60 70 66 56 82 C48 88 44 96 40 106 Z"
    return f'<path d="{d}" {fill}/><path d="M72 48 Q92 36 112 36" fill="none" stroke="#FFFFFF" stroke-opacity="0.45" stroke-width="6" stroke-linecap="round"/>'


def dad_accessory(kind, accent):
    if kind == "crown":
        return (f'<path d="M80 34 L86 8 L100 24 L110 2 L120 24 L134 8 L140 34 Z" fill="{GOLD}" {st(3)}/>'
                f'<circle cx="110" cy="22" r="4" fill="{ROSE}"/>')
    if kind == "captain":
        return (f'<path d="M50 58 C56 22 164 22 170 58 Z" fill="{WHITE}" {st(3)}/>'
                f'<rect x="46" y="54" width="128" height="14" rx="7" fill="#2F3550" {st(3)}/>'
                f'<circle cx="110" cy="42" r="8" fill="{GOLD}" {st(2)}/>')
    if kind == "note":
        return (f'<g transform="translate(168 40) rotate(12)"><path d="M0 0 V26" {st(3)}/>'
                f'<ellipse cx="-6" cy="27" rx="8" ry="6" fill="{INK}"/><path d="M0 0 Q10 4 12 14" fill="none" {st(3)}/></g>')
    if kind == "glasses":
        return (f'<circle cx="88" cy="112" r="18" fill="{WHITE}" fill-opacity="0.25" {st(3)}/>'
                f'<circle cx="132" cy="112" r="18" fill="{WHITE}" fill-opacity="0.25" {st(3)}/>'
                f'<path d="M106 110 H114" {st(3)}/>')
    if kind == "scarf":
        return (f'<path d="M66 176 Q110 196 154 176 L158 192 Q110 214 62 192 Z" fill="{SKY}" {st(3)}/>'
                f'<path d="M130 190 L138 218 L154 214 L146 188 Z" fill="{SKY}" {st(3)}/>')
    return (f'<path d="M62 56 C44 40 52 12 76 16 C84 0 108 -2 118 12 C132 0 160 6 160 26 C180 26 184 50 164 58 Z" fill="{WHITE}" {st(3)}/>'
            f'<rect x="62" y="48" width="100" height="18" rx="6" fill="{WHITE}" {st(3)}/>')


def dad(i):
    top, bottom, style, shirt, accent, extra = DADS[i]
    gid, sid = f"dadHair{i}", f"dadShirt{i}"
    defs = grad(gid, top, bottom) + grad(sid, lighter(shirt, 0.3), shirt) + grad("dadSkin", SKIN, SKIN_DARK)
    body = (f'<path d="M26 220 C26 180 60 164 110 164 C160 164 194 180 194 220 Z" fill="url(#{sid})" {st()}/>'
            f'<path d="M92 166 L110 190 L128 166" fill="{accent}" {st(3)}/>'
            f'<rect x="98" y="146" width="24" height="24" fill="{SKIN_DARK}" {st(3)}/>'
            f'<ellipse cx="46" cy="112" rx="12" ry="16" fill="{SKIN}" {st()}/><ellipse cx="174" cy="112" rx="12" ry="16" fill="{SKIN}" {st()}/>'
            f'<ellipse cx="110" cy="104" rx="66" ry="64" fill="url(#dadSkin)" {st()}/>'
            + dad_hair(style, top, bottom, gid)
            + f'<path d="M76 92 Q88 86 100 92 M120 92 Q132 86 144 92" fill="none" {st(4)}/>'
            + eyes(110, 114, 22, "#5B7BD6", 0.8)
            + blush(110, 136, 40) + smile(110, 142)
            + dad_accessory(extra, accent))
    return svg(220, 220, body, defs)


# ---------------------------------------------------------------- babies: sitting, 220 x 240

BABIES = [
    # onesie, pattern colour, hair, hat or bow
    (BUTTER, WHITE, "#C98A4B", "star"),
    (SKY, WHITE, "#3A2A22", "cap"),
    (PINK, WHITE, "#E0A83A", "bow"),
    (MINT, WHITE, "#6B4A3A", "bunny"),
    (LILAC, BUTTER, "#2F3550", "bow"),
    ("#FFB38A", WHITE, "#DDE6F2", "duck"),
]
BABY_HEAD = (110, 92, 72, 66)  # cx, cy, rx, ry: the same on every baby, so the face overlays fit them all


def baby_extra(kind, colour):
    if kind == "star":
        return f'<path d="M110 10 L116 24 L131 25 L119 34 L123 49 L110 41 L97 49 L101 34 L89 25 L104 24 Z" fill="{GOLD}" {st(3)}/>'
    if kind == "cap":
        return (f'<path d="M50 70 C52 24 168 24 170 70 Z" fill="{SKY}" {st(3)}/>'
                f'<circle cx="110" cy="26" r="9" fill="{WHITE}" {st(3)}/>')
    if kind == "bow":
        return (f'<path d="M150 40 L128 28 L130 54 Z M150 40 L172 28 L170 54 Z" fill="{ROSE}" {st(3)}/>'
                f'<circle cx="150" cy="41" r="7" fill="{PINK}" {st(3)}/>')
    if kind == "bunny":
        return (f'<ellipse cx="82" cy="22" rx="13" ry="30" fill="{WHITE}" {st(3)}/><ellipse cx="82" cy="24" rx="6" ry="20" fill="{PINK}"/>'
                f'<ellipse cx="138" cy="22" rx="13" ry="30" fill="{WHITE}" {st(3)}/><ellipse cx="138" cy="24" rx="6" ry="20" fill="{PINK}"/>'
                f'<path d="M48 76 C52 30 168 30 172 76 Z" fill="{WHITE}" {st(3)}/>')
    return (f'<path d="M48 74 C50 28 170 28 172 74 Z" fill="{BUTTER}" {st(3)}/>'
            f'<path d="M150 46 Q176 44 184 56 Q170 62 152 58 Z" fill="#FFB03B" {st(3)}/><circle cx="132" cy="44" r="4" fill="{INK}"/>')


def baby_face(cx, cy):
    return eyes(cx, cy + 4, 24, "#6B8FE8", 0.9) + blush(cx, cy + 30, 42) + smile(cx, cy + 30, True)


def baby(i):
    suit, dots, hair, extra = BABIES[i]
    cx, cy, rx, ry = BABY_HEAD
    defs = grad(f"suit{i}", lighter(suit, 0.35), suit) + grad("babySkin", SKIN, SKIN_DARK)
    pattern = "".join(f'<circle cx="{x}" cy="{y}" r="5" fill="{dots}" opacity="0.8"/>' for x, y in ((80, 182), (110, 196), (140, 182), (94, 214), (126, 214)))
    body = (f'<path d="M52 238 C40 200 58 160 110 156 C162 160 180 200 168 238 Z" fill="url(#suit{i})" {st()}/>' + pattern
            + f'<ellipse cx="66" cy="230" rx="24" ry="12" fill="url(#suit{i})" {st()}/><ellipse cx="154" cy="230" rx="24" ry="12" fill="url(#suit{i})" {st()}/>'
            + f'<ellipse cx="52" cy="190" rx="14" ry="18" fill="{SKIN}" {st()}/><ellipse cx="168" cy="190" rx="14" ry="18" fill="{SKIN}" {st()}/>'
            + f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="url(#babySkin)" {st()}/>'
            + f'<path d="M100 30 C96 16 112 10 118 20 C122 12 132 18 126 30" fill="none" stroke="{hair}" stroke-width="7" stroke-linecap="round"/>'
            + baby_extra(extra, suit)
            + baby_face(cx, cy))
    return svg(220, 240, body, defs)


def face_overlay(kind):
    """A skin patch over the babies' eyes and mouth with a new expression; same box as the babies."""
    cx, cy, _, _ = BABY_HEAD
    patch = f'<ellipse cx="{cx}" cy="{cy + 14}" rx="60" ry="38" fill="{SKIN}"/>'
    if kind == "happy":
        eyes_ = "".join(f'<path d="M{x - 14} {cy + 8} Q{x} {cy - 10} {x + 14} {cy + 8}" fill="none" {st(5)}/>' for x in (cx - 24, cx + 24))
        mouth = f'<path d="M{cx - 18} {cy + 24} Q{cx} {cy + 50} {cx + 18} {cy + 24} Z" fill="{ROSE}" {st(3)}/>'
        extra = "".join(f'<path d="M{x} {y} l4 -10 l4 10 l10 4 l-10 4 l-4 10 l-4 -10 l-10 -4 Z" fill="{BUTTER}" {st(2)}/>' for x, y in ((30, 40), (176, 30)))
        return svg(220, 240, patch + eyes_ + blush(cx, cy + 30, 42) + mouth + extra)
    eyes_ = "".join(f'<path d="M{x - 13} {cy + 2} Q{x} {cy + 12} {x + 13} {cy + 2}" fill="none" {st(5)}/>' for x in (cx - 24, cx + 24))
    tears = "".join(f'<path d="M{x} {cy + 14} C{x - 8} {cy + 30} {x - 4} {cy + 40} {x + 2} {cy + 40} C{x + 8} {cy + 40} {x + 8} {cy + 30} {x} {cy + 14} Z" fill="{SKY}" {st(2)}/>' for x in (cx - 34, cx + 34))
    mouth = f'<path d="M{cx - 12} {cy + 38} Q{cx} {cy + 26} {cx + 12} {cy + 38}" fill="none" {st(4)}/>'
    return svg(220, 240, patch + eyes_ + tears + mouth)


# ---------------------------------------------------------------- grown children: waist-up, 220 x 260

CHILDREN = [
    # hair top, hair bottom, style, top colour, eyes
    ("#C98A4B", "#9C6532", "tails", BUTTER, "#6B8FE8"),
    ("#3A2A22", "#251A14", "short", SKY, "#4FA37E"),
    ("#E0A83A", "#B97E1E", "long", PINK, "#B06BD6"),
    ("#6B4A3A", "#4E3428", "bob", MINT, "#6B8FE8"),
    ("#2F3550", "#1E2238", "long", LILAC, "#E0457B"),
    ("#F2E6D0", "#D8C3A0", "short", "#FFB38A", "#4FA37E"),
]


def child(i):
    top, bottom, style, shirt, iris = CHILDREN[i]
    gid, sid = f"childHair{i}", f"childTop{i}"
    defs = grad(gid, top, bottom) + grad(sid, lighter(shirt, 0.35), shirt) + grad("childSkin", SKIN, SKIN_DARK)
    hair_fill = f'fill="url(#{gid})" {st()}'
    back = ""
    if style == "long":
        back = f'<path d="M42 100 C30 170 40 230 60 250 L160 250 C180 230 190 170 178 100 Z" {hair_fill}/>'
    elif style == "tails":
        back = (f'<path d="M46 90 C10 100 8 170 30 196 C42 176 44 140 56 120 Z" {hair_fill}/>'
                f'<path d="M174 90 C210 100 212 170 190 196 C178 176 176 140 164 120 Z" {hair_fill}/>')
    elif style == "bob":
        back = f'<path d="M40 96 C30 140 36 170 52 180 L168 180 C184 170 190 140 180 96 Z" {hair_fill}/>'
    front = "M40 108 C32 52 68 24 110 24 C152 24 188 52 180 108 C172 88 160 74 146 68 C132 84 100 90 76 76 C62 84 48 96 40 108 Z"
    if style == "short":
        front = "M42 104 C36 56 66 26 110 26 C154 26 184 56 178 104 L166 86 L150 96 L140 72 L118 86 L104 66 L88 88 L72 74 L60 96 Z"
    body = (back
            + f'<path d="M40 260 C40 206 66 184 110 184 C154 184 180 206 180 260 Z" fill="url(#{sid})" {st()}/>'
            + f'<path d="M86 186 Q110 206 134 186" fill="{WHITE}" {st(3)}/>'
            + f'<rect x="98" y="164" width="24" height="26" fill="{SKIN_DARK}" {st(3)}/>'
            + f'<ellipse cx="110" cy="110" rx="70" ry="68" fill="url(#childSkin)" {st()}/>'
            + f'<path d="{front}" {hair_fill}/>'
            + f'<path d="M72 48 Q92 36 112 36" fill="none" stroke="#FFFFFF" stroke-opacity="0.45" stroke-width="6" stroke-linecap="round"/>'
            + eyes(110, 120, 26, iris, 1.0) + blush(110, 146, 46) + smile(110, 150, True))
    if style == "tails":
        body += "".join(f'<circle cx="{x}" cy="92" r="9" fill="{ROSE}" {st(3)}/>' for x in (50, 170))
    if i == 4:
        body += f'<path d="M80 30 L88 6 L102 22 L110 0 L118 22 L132 6 L140 30 Z" fill="{GOLD}" {st(3)}/>'
    return svg(220, 260, body, defs)


# ---------------------------------------------------------------- foods, 120 x 120

def food(kind):
    g = ""
    if kind == "food_milk":
        g = (grad("milk", WHITE, "#E8EEF8"),
             f'<rect x="34" y="40" width="52" height="70" rx="14" fill="url(#milk)" {st()}/>'
             f'<rect x="44" y="20" width="32" height="24" rx="6" fill="{SKY}" {st()}/>'
             f'<path d="M52 6 H68 V20 H52 Z" fill="{PINK}" {st(3)}/>'
             f'<path d="M40 76 H80" stroke="{SKY}" stroke-width="6" stroke-linecap="round"/>'
             f'<circle cx="60" cy="94" r="8" fill="{PINK}" opacity="0.8"/>')
    elif kind == "food_cake":
        g = (grad("cake", "#FFE3EE", PINK),
             f'<path d="M18 70 H102 V100 Q60 112 18 100 Z" fill="#F6D7A8" {st()}/>'
             f'<path d="M18 70 Q60 52 102 70 Q96 84 86 76 Q76 90 66 78 Q56 90 46 78 Q36 90 26 76 Q20 82 18 70 Z" fill="url(#cake)" {st()}/>'
             f'<circle cx="60" cy="50" r="12" fill="{ROSE}" {st(3)}/><path d="M60 38 Q64 28 72 26" fill="none" stroke="#4FA37E" stroke-width="4"/>')
    elif kind == "food_apple":
        g = (grad("apple", "#FF8A8A", "#E0455B"),
             f'<path d="M60 34 C40 20 14 30 16 62 C18 92 40 110 60 102 C80 110 102 92 104 62 C106 30 80 20 60 34 Z" fill="url(#apple)" {st()}/>'
             f'<path d="M60 34 Q58 18 66 10" fill="none" {st(4)}/><path d="M64 22 Q84 8 92 22 Q78 30 64 22 Z" fill="#7EE08A" {st(3)}/>'
             f'<path d="M32 52 Q36 40 48 38" fill="none" stroke="#FFFFFF" stroke-opacity="0.7" stroke-width="6" stroke-linecap="round"/>')
    elif kind == "food_cookie":
        g = (grad("cookie", "#F7C98B", "#D99A55"),
             f'<circle cx="60" cy="62" r="44" fill="url(#cookie)" {st()}/>'
             + "".join(f'<ellipse cx="{x}" cy="{y}" rx="6" ry="5" fill="#6B4A3A"/>' for x, y in ((42, 46), (72, 40), (80, 70), (50, 80), (62, 60), (34, 66))))
    elif kind == "food_banana":
        g = (grad("banana", "#FFF3A0", BUTTER),
             f'<path d="M20 40 C24 86 62 108 102 86 C100 78 94 76 88 78 C60 88 38 70 34 38 Z" fill="url(#banana)" {st()}/>'
             f'<path d="M20 40 L16 28 L30 30 Z" fill="#8A6A3A" {st(3)}/>'
             f'<path d="M40 60 Q56 80 82 80" fill="none" stroke="#E8B84A" stroke-width="4" stroke-linecap="round"/>')
    elif kind == "food_pudding":
        g = (grad("pudding", "#FFE9A8", "#F5C24E"),
             f'<ellipse cx="60" cy="100" rx="46" ry="10" fill="{WHITE}" {st(3)}/>'
             f'<path d="M30 98 L38 46 H82 L90 98 Z" fill="url(#pudding)" {st()}/>'
             f'<path d="M38 46 Q60 36 82 46 L84 60 Q76 54 70 62 Q62 54 56 62 Q48 54 36 60 Z" fill="#8A4E2A" {st(3)}/>'
             f'<circle cx="60" cy="34" r="9" fill="{ROSE}" {st(3)}/>')
    elif kind == "food_carrot":
        g = (grad("carrot", "#FFB061", "#F07B1E"),
             f'<path d="M40 34 C60 26 84 36 82 48 L56 110 C54 114 50 114 50 110 Z" fill="url(#carrot)" {st()}/>'
             f'<path d="M58 30 Q52 10 62 4 Q70 16 66 30 M66 30 Q78 12 90 16 Q84 30 70 34" fill="#7EE08A" {st(3)}/>'
             f'<path d="M52 60 H64 M56 80 H66" {st(3)}/>')
    else:
        g = (grad("cream", "#FFE3EE", PINK),
             f'<path d="M38 60 L60 112 L82 60 Z" fill="#F2C27E" {st()}/><path d="M44 66 L76 66 M48 80 L72 80" stroke="#D99A55" stroke-width="3"/>'
             f'<circle cx="60" cy="48" r="26" fill="url(#cream)" {st()}/><circle cx="60" cy="18" r="8" fill="{ROSE}" {st(3)}/>'
             f'<path d="M44 42 Q50 34 58 34" fill="none" stroke="#FFFFFF" stroke-opacity="0.7" stroke-width="5" stroke-linecap="round"/>')
    defs, body = g
    return svg(120, 120, body, defs)


def bite(index):
    """A bite out of the food's right upper edge: cream scallops with crumbs, over the food."""
    cx, cy = (96, 30) if index == 0 else (98, 76)
    bumps = "".join(f'<circle cx="{cx + dx}" cy="{cy + dy}" r="12" fill="{CREAM}"/>' for dx, dy in ((-8, -12), (-14, 2), (-8, 16), (4, 0)))
    edge = f'<path d="M{cx - 4} {cy - 26} Q{cx - 24} {cy - 14} {cx - 22} {cy + 2} Q{cx - 26} {cy + 18} {cx - 6} {cy + 30}" fill="none" {st(3)}/>'
    crumbs = "".join(f'<circle cx="{cx + dx}" cy="{cy + dy}" r="3" fill="#D99A55"/>' for dx, dy in ((-30, -4), (-28, 14), (-34, 6)))
    return svg(120, 120, bumps + edge + crumbs)


# ---------------------------------------------------------------- the nursery's pieces

def nursery_background():
    defs = grad("wall", "#F3E8FF", "#E4D4FF") + grad("floor", "#FFE7C9", "#F6CFA0") + grad("sky", "#BFE6FF", "#E6F6FF")
    stars = "".join(f'<path d="M{x} {y} l5 11 l12 1 l-9 8 l3 12 l-11 -6 l-11 6 l3 -12 l-9 -8 l12 -1 Z" fill="{WHITE}" opacity="0.8"/>'
                    for x, y in ((80, 120), (690, 160), (140, 560), (640, 520), (380, 90), (60, 380), (720, 380)))
    window = (f'<rect x="264" y="150" width="240" height="200" rx="28" fill="url(#sky)" stroke="{INK}" stroke-width="6"/>'
              f'<path d="M384 150 V350 M264 250 H504" stroke="{INK}" stroke-width="5"/>'
              f'<circle cx="450" cy="200" r="22" fill="{BUTTER}"/>'
              f'<path d="M250 150 Q300 230 264 350 L240 350 L240 140 Z M518 150 Q468 230 504 350 L528 350 L528 140 Z" fill="{PINK}" stroke="{INK}" stroke-width="4"/>')
    bunting = "".join(f'<path d="M{x} 40 L{x + 30} 40 L{x + 15} 76 Z" fill="{c}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
                      for x, c in zip(range(24, 760, 46), [PINK, BUTTER, SKY, MINT, LILAC] * 4))
    rug = f'<ellipse cx="384" cy="1090" rx="330" ry="90" fill="{PINK}" opacity="0.55"/><ellipse cx="384" cy="1090" rx="270" ry="66" fill="none" stroke="{WHITE}" stroke-width="8" stroke-dasharray="18 14" opacity="0.8"/>'
    body = (f'<rect width="768" height="1280" fill="url(#wall)"/>' + stars
            + '<path d="M0 36 Q384 70 768 36" fill="none" stroke="#4A3552" stroke-width="3"/>' + bunting + window
            + f'<rect y="900" width="768" height="380" fill="url(#floor)"/><path d="M0 900 H768" stroke="{INK}" stroke-width="5"/>'
            + f'<rect y="880" width="768" height="26" fill="{WHITE}" stroke="{INK}" stroke-width="4"/>' + rug)
    return svg(768, 1280, body, defs)


def cushion():
    return svg(220, 70, f'<ellipse cx="110" cy="38" rx="104" ry="28" fill="{WHITE}" {st()}/><ellipse cx="110" cy="32" rx="84" ry="16" fill="{CREAM}"/>')


def talk_bubble():
    return svg(260, 130, f'<path d="M30 4 H230 Q256 4 256 30 V76 Q256 102 230 102 H144 L118 126 L112 102 H30 Q4 102 4 76 V30 Q4 4 30 4 Z" fill="{WHITE}" {st()}/>')


def plate():
    return svg(150, 60, f'<ellipse cx="75" cy="32" rx="70" ry="24" fill="{WHITE}" {st()}/><ellipse cx="75" cy="28" rx="50" ry="14" fill="#F1ECF8"/>')


def red_tip():
    return svg(40, 40, f'<circle cx="20" cy="20" r="16" fill="#FF4D6A" {st(3)}/><circle cx="15" cy="14" r="5" fill="{WHITE}" opacity="0.7"/>')


def round_button(name, top, bottom, glyph):
    defs = grad(name, top, bottom)
    body = (f'<circle cx="52" cy="56" r="46" fill="{INK}" opacity="0.25"/><circle cx="52" cy="52" r="46" fill="url(#{name})" {st()}/>'
            f'<path d="M24 34 Q52 10 80 34" fill="none" stroke="#FFFFFF" stroke-opacity="0.45" stroke-width="6" stroke-linecap="round"/>' + glyph)
    return svg(104, 104, body, defs)


def book_glyph():
    return (f'<g {st(3)}><path d="M24 36 Q38 30 52 38 V78 Q38 70 24 76 Z" fill="{WHITE}"/>'
            f'<path d="M80 36 Q66 30 52 38 V78 Q66 70 80 76 Z" fill="{CREAM}"/></g>'
            f'<path d="M66 48 C62 42 54 46 58 52 L66 60 L74 52 C78 46 70 42 66 48 Z" fill="{PINK}"/>')


def question_glyph():
    return (f'<path d="M38 40 Q40 24 54 24 Q70 24 70 40 Q70 50 58 56 Q52 60 52 68" fill="none" stroke="{WHITE}" stroke-width="12" stroke-linecap="round"/>'
            f'<path d="M38 40 Q40 24 54 24 Q70 24 70 40 Q70 50 58 56 Q52 60 52 68" fill="none" stroke="{INK}" stroke-width="4" stroke-linecap="round" opacity="0.6"/>'
            f'<circle cx="52" cy="82" r="7" fill="{WHITE}" {st(3)}/>')


def heart(name, size):
    defs = grad(name, "#FFB3D3", ROSE)
    s = size / 120
    return svg(size, size, f'<g transform="scale({s:.3f})"><path d="M60 108 C20 80 6 58 8 36 C10 16 28 6 44 8 C52 10 58 16 60 22 C62 16 68 10 76 8 C92 6 110 16 112 36 C114 58 100 80 60 108 Z" fill="url(#{name})" {st(5)}/>'
               f'<path d="M26 36 Q28 22 42 20" fill="none" stroke="#FFFFFF" stroke-opacity="0.7" stroke-width="7" stroke-linecap="round"/></g>', defs)


def food_bar():
    defs = grad("foodBar", "#FFFFFF", "#FFE9F3")
    return svg(200, 160, f'<rect x="4" y="4" width="192" height="148" rx="36" fill="{INK}" opacity="0.2"/><rect x="4" y="2" width="192" height="146" rx="36" fill="url(#foodBar)" stroke="{ROSE}" stroke-width="5"/>', defs)


def arrow(name, left):
    d = "M62 30 L38 52 L62 74" if left else "M42 30 L66 52 L42 74"
    return round_button(name, "#D9C9FF", LILAC, f'<path d="{d}" fill="none" stroke="{WHITE}" stroke-width="12" stroke-linecap="round" stroke-linejoin="round"/>')


def effect_heart():
    return svg(48, 48, f'<path d="M24 44 C8 32 2 22 3 14 C4 6 11 2 17 3 C20 4 23 6 24 9 C25 6 28 4 31 3 C37 2 44 6 45 14 C46 22 40 32 24 44 Z" fill="#FFFFFF"/>')


def crumb():
    return svg(24, 24, f'<circle cx="12" cy="12" r="9" fill="#F7C98B" stroke="#D99A55" stroke-width="3"/>')


def mystery_dad():
    """The father before the draw: a lilac silhouette with a question mark."""
    body = (f'<path d="M26 220 C26 180 60 164 110 164 C160 164 194 180 194 220 Z" fill="{LILAC}" {st()}/>'
            f'<ellipse cx="110" cy="100" rx="68" ry="66" fill="{LILAC}" {st()}/>'
            f'<path d="M88 84 Q90 60 110 60 Q132 60 132 82 Q132 98 116 106 Q110 110 110 122" fill="none" stroke="{WHITE}" stroke-width="14" stroke-linecap="round"/>'
            f'<circle cx="110" cy="144" r="9" fill="{WHITE}"/>')
    return svg(220, 220, body)


def main():
    write(GAME, "baby_dad_mystery", mystery_dad())
    for i in range(6):
        write(GAME, f"baby_dad_{i}", dad(i))
        write(GAME, f"baby_{i}", baby(i))
        write(GAME, f"baby_child_{i}", child(i))
    for kind in ("food_milk", "food_cake", "food_apple", "food_cookie", "food_banana", "food_pudding", "food_carrot", "food_icecream"):
        write(GAME, kind, food(kind))
    write(GAME, "baby_face_happy", face_overlay("happy"))
    write(GAME, "baby_face_sad", face_overlay("sad"))
    write(GAME, "food_bite_0", bite(0))
    write(GAME, "food_bite_1", bite(1))
    write(GAME, "baby_cushion", cushion())
    write(GAME, "talk_bubble", talk_bubble())
    write(GAME, "food_plate", plate())
    write(GAME, "red_tip", red_tip())
    write(GAME, "btn_book", round_button("bookBtn", "#FFD3E6", PINK, book_glyph()))
    write(GAME, "btn_question", round_button("questionBtn", "#CDEBFF", SKY, question_glyph()))
    write(GAME, "baby_heart", heart("babyHeart", 160))
    write(GAME, "food_bar", food_bar())
    write(GAME, "arrow_left", arrow("arrowL", True))
    write(GAME, "arrow_right", arrow("arrowR", False))
    write(BACKGROUNDS, "Nursery", nursery_background())
    write(EFFECT, "heart", effect_heart())
    write(EFFECT, "crumb", crumb())


if __name__ == "__main__":
    main()
