"""The paper doll's drawing kit: the master body, the starter parts' shapes and the helpers every part shares.

Every part is drawn in doll space: x to the right, y down (as SVG), the origin at the doll's centre, which is
the local origin of "CharacterRoot". Each file's viewBox is the part's box in doll space, so the sprite's centre
(its pivot) sits at doll point (cx, cy) and the table's Pos for that slot is (cx, -cy, 0); a test checks the
wardrobe table against the shipped files with the same rule.

tools/wardrobe_catalogue.py describes every part and calls these.
"""

import os

INK = "#4A3552"
W = 4  # outline weight on characters and clothes
SKIN = "#E7B08E"  # neutral mid tone: the three tints move it to dark, warm and light
PINK, ROSE, LILAC, SKY, MINT, BUTTER, CREAM, WHITE = "#FF7EB6", "#E0457B", "#B79CFF", "#7CC8FF", "#7EE0C3", "#FFE27A", "#FFF6EC", "#FFFFFF"

DRESSUP = "content/UI/DressUp"
GAME = "content/UI/Game"
BG = "content/UI/Sprites/Bg"

def grad(gid, top, bottom):
    return (f'<linearGradient id="{gid}" x1="0" y1="0" x2="0" y2="1">'
            f'<stop offset="0" stop-color="{top}"/><stop offset="1" stop-color="{bottom}"/></linearGradient>')


def svg(box, body, defs=""):
    x, y, w, h = box
    d = f"<defs>{defs}</defs>" if defs else ""
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="{x} {y} {w} {h}">'
            f"{d}{body}</svg>\n")


def write(folder, name, text):
    os.makedirs(folder, exist_ok=True)
    with open(os.path.join(folder, name + ".svg"), "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


class Part:
    """One sprite: its box in doll space, its drawing and its gradients."""

    def __init__(self, name, box, body, defs=""):
        self.name, self.box, self.body, self.defs = name, box, body, defs

    def pos(self):
        x, y, w, h = self.box
        cx, cy = x + w / 2, y + h / 2
        return f"{fmt(cx)},{fmt(-cy)},0"


def fmt(v):
    return str(int(v)) if float(v).is_integer() else f"{v:.1f}"


def mirror(part, name):
    x, y, w, h = part.box
    return Part(name, (-x - w, y, w, h), f'<g transform="scale(-1,1)">{part.body}</g>', part.defs)


def emit(part):
    write(DRESSUP, part.name, svg(part.box, part.body, part.defs))


def icon(name, parts, opacity=1.0, folder=GAME):
    """A 96 x 96 icon of the parts drawn together, fitted with a margin."""
    xs = [p.box[0] for p in parts] + [p.box[0] + p.box[2] for p in parts]
    ys = [p.box[1] for p in parts] + [p.box[1] + p.box[3] for p in parts]
    x0, x1, y0, y1 = min(xs), max(xs), min(ys), max(ys)
    s = 84 / max(x1 - x0, y1 - y0)
    tx, ty = 48 - s * (x0 + x1) / 2, 48 - s * (y0 + y1) / 2
    defs = "".join(p.defs for p in parts)
    body = "".join(p.body for p in parts)
    g = f'<g transform="translate({tx:.2f},{ty:.2f}) scale({s:.4f})" opacity="{opacity}">{body}</g>'
    write(folder, name, svg((0, 0, 96, 96), g, defs))


def stroke(width=W):
    return f'stroke="{INK}" stroke-width="{width}" stroke-linejoin="round" stroke-linecap="round"'


# ---------------------------------------------------------------- the master body (skin, neutral mid tone)

def body():
    arm = ("M-60 -136 C-92 -128 -112 -96 -124 -50 C-134 -14 -142 12 -146 30 "
           "C-150 44 -132 52 -126 38 C-118 12 -106 -20 -92 -58 C-86 -74 -80 -84 -76 -88 Z")
    torso = ("M-22 -172 L-22 -148 C-40 -146 -58 -142 -64 -132 C-70 -112 -58 -76 -50 -44 "
             "C-54 -20 -62 6 -60 40 L60 40 C62 6 54 -20 50 -44 C58 -76 70 -112 64 -132 "
             "C58 -142 40 -146 22 -148 L22 -172 Z")
    defs = grad("skinBody", SKIN, "#DDA07C")
    b = (f'<path d="{arm}" fill="url(#skinBody)" {stroke()}/>'
         f'<g transform="scale(-1,1)"><path d="{arm}" fill="url(#skinBody)" {stroke()}/></g>'
         f'<path d="{torso}" fill="url(#skinBody)" {stroke()}/>'
         + "".join(f'<circle cx="{x}" cy="40" r="17" fill="#DFA480" {stroke()}/><ellipse cx="{x + (1 if x < 0 else -1)}" cy="26" rx="9" ry="6" fill="#DFA480"/>'
                   for x in (-138, 138))
         + '<path d="M-14 -150 Q0 -142 14 -150" fill="none" stroke="#C98566" stroke-width="3" stroke-linecap="round"/>')
    return Part("body_0", (-160, -176, 320, 240), b, defs)


def head():
    defs = grad("skinHead", "#EDBB9B", SKIN)
    b = (f'<ellipse cx="-104" cy="-262" rx="17" ry="23" fill="{SKIN}" {stroke()}/>'
         f'<ellipse cx="104" cy="-262" rx="17" ry="23" fill="{SKIN}" {stroke()}/>'
         f'<path d="M0 -388 C70 -388 112 -340 112 -280 C112 -212 66 -166 0 -166 C-66 -166 -112 -212 -112 -280 '
         f'C-112 -340 -70 -388 0 -388 Z" fill="url(#skinHead)" {stroke()}/>')
    return Part("head_0", (-124, -392, 248, 230), b, defs)


def leg(name, kicked=False):
    if kicked:
        d = ("M-66 24 C-70 90 -66 160 -60 214 C-76 250 -104 286 -126 318 C-140 338 -136 352 -120 350 "
             "C-100 346 -86 326 -62 290 C-40 256 -24 226 -26 200 C-24 150 -16 80 -8 24 Z")
        return Part(name, (-146, 16, 144, 344), f'<path d="{d}" fill="url(#skinLeg)" {stroke()}/>', grad("skinLeg", SKIN, "#DDA07C"))
    d = ("M-62 24 C-66 120 -56 250 -48 388 C-48 404 -58 414 -56 424 C-54 432 -16 432 -20 418 "
         "C-22 404 -24 396 -24 388 C-22 250 -14 120 -8 24 Z")
    return Part(name, (-72, 16, 70, 420), f'<path d="{d}" fill="url(#skinLeg)" {stroke()}/>', grad("skinLeg", SKIN, "#DDA07C"))


# ---------------------------------------------------------------- face, hair

def eye(cx, iris, wink=False):
    if wink:
        return (f'<path d="M{cx-20} -262 Q{cx} -276 {cx+20} -262" fill="none" {stroke(5)}/>')
    return (f'<ellipse cx="{cx}" cy="-260" rx="19" ry="25" fill="{WHITE}" {stroke(3)}/>'
            f'<ellipse cx="{cx}" cy="-256" rx="15" ry="20" fill="url(#{iris})"/>'
            f'<ellipse cx="{cx}" cy="-254" rx="7" ry="9" fill="{INK}"/>'
            f'<circle cx="{cx+6}" cy="-266" r="6" fill="{WHITE}"/><circle cx="{cx-6}" cy="-248" r="3" fill="{WHITE}"/>'
            f'<path d="M{cx-22} -278 Q{cx} -294 {cx+22} -280" fill="none" {stroke(5)}/>')


def face(name, iris_top, iris_bottom, wink=False, open_mouth=False):
    defs = grad("iris" + name, iris_top, iris_bottom)
    mouth = ('<path d="M-14 -214 Q0 -196 14 -214 Z" fill="#E0457B" stroke="#4A3552" stroke-width="3" stroke-linejoin="round"/>'
             if open_mouth else f'<path d="M-12 -214 Q0 -204 12 -214" fill="none" {stroke(4)}/>')
    b = (f'<ellipse cx="-64" cy="-226" rx="16" ry="9" fill="{PINK}" opacity="0.45"/>'
         f'<ellipse cx="64" cy="-226" rx="16" ry="9" fill="{PINK}" opacity="0.45"/>'
         + eye(-40, "iris" + name, wink) + eye(40, "iris" + name)
         + mouth)
    return Part(name, (-84, -320, 168, 124), b, defs)


def hair(name, top, bottom, back_path, back_box, front_extra=""):
    defs = grad("hair" + name, top, bottom)
    tips = [(-98, -300), (-56, -302), (-8, -304), (44, -302), (98, -300)]
    fringe = "".join(f" C{a[0] + (b[0] - a[0]) * 0.25:.0f} {a[1] - 30} {b[0] - (b[0] - a[0]) * 0.25:.0f} {b[1] - 30} {b[0]} {b[1]}"
                     for a, b in zip(tips, tips[1:]))
    front = ("M0 -404 C-80 -404 -128 -352 -124 -282 C-122 -250 -118 -220 -112 -196 C-104 -224 -102 -262 -98 -300"
             + fringe + " C102 -262 104 -224 112 -196 C118 -220 122 -250 124 -282 C128 -352 80 -404 0 -404 Z")
    hf = Part(name + "_hairfront", (-132, -410, 264, 220),
              f'<path d="{front}" fill="url(#hair{name})" {stroke()}/>'
              f'<path d="M-70 -372 Q-40 -392 -6 -390" fill="none" stroke="#FFFFFF" stroke-opacity="0.55" stroke-width="7" stroke-linecap="round"/>'
              + front_extra, defs)
    hb = Part(name + "_hairback", back_box, f'<path d="{back_path}" fill="url(#hair{name})" {stroke()}/>', defs)
    return hf, hb


LONG_BACK = ("M-112 -320 C-140 -240 -136 -150 -128 -90 C-124 -70 -104 -62 -92 -78 C-80 -62 -58 -64 -50 -84 "
             "L50 -84 C58 -64 80 -62 92 -78 C104 -62 124 -70 128 -90 C136 -150 140 -240 112 -320 Z")
BOB_BACK = ("M-118 -320 C-140 -260 -140 -196 -126 -158 C-110 -140 -84 -142 -70 -156 L70 -156 "
            "C84 -142 110 -140 126 -158 C140 -196 140 -260 118 -320 Z")
TAILS_BACK = ("M-112 -330 C-150 -330 -176 -290 -172 -220 C-168 -150 -186 -110 -160 -80 C-150 -70 -132 -86 -136 -110 "
              "C-140 -170 -116 -220 -100 -250 L100 -250 C116 -220 140 -170 136 -110 C132 -86 150 -70 160 -80 "
              "C186 -110 168 -150 172 -220 C176 -290 150 -330 112 -330 Z")


# ---------------------------------------------------------------- clothes, each on the body's contour

def dress(name, top, bottom, pattern="", collar=WHITE, tutu=False):
    defs = grad("dress" + name, top, bottom)
    if tutu:
        skirt = ("M-50 -46 C-90 -10 -150 40 -160 80 C-130 96 -110 84 -92 100 C-70 84 -48 104 -30 92 C-10 106 10 106 30 92 "
                 "C48 104 70 84 92 100 C110 84 130 96 160 80 C150 40 90 -10 50 -46 Z")
        bottom_y = 112
    else:
        skirt = ("M-50 -48 C-76 10 -110 100 -128 168 C-80 184 80 184 128 168 C110 100 76 10 50 -48 Z")
        bottom_y = 184
    bodice = ("M-40 -146 C-52 -142 -62 -136 -64 -128 C-68 -108 -58 -76 -52 -40 L52 -40 C58 -76 68 -108 64 -128 "
              "C62 -136 52 -142 40 -146 C26 -128 -26 -128 -40 -146 Z")
    pat = f'<g clip-path="url(#clip{name})">{pattern}</g>' if pattern else ""
    clip = f'<clipPath id="clip{name}"><path d="{skirt}"/><path d="{bodice}"/></clipPath>' if pattern else ""
    b = (f'<path d="{skirt}" fill="url(#dress{name})" {stroke()}/>' + f'<path d="{bodice}" fill="url(#dress{name})" {stroke()}/>'
         + pat
         + f'<path d="M-40 -146 C-26 -128 26 -128 40 -146 C30 -118 -30 -118 -40 -146 Z" fill="{collar}" {stroke(3)}/>'
         + f'<path d="M-54 -42 Q0 -30 54 -42" fill="none" {stroke(4)}/>'
         + f'<circle cx="0" cy="-38" r="9" fill="{ROSE}" {stroke(3)}/>')
    return Part(name, (-166, -150, 332, bottom_y + 156), b, defs + clip)


def dots(color, step=34):
    out = []
    for yi, y in enumerate(range(-140, 190, step)):
        for x in range(-170, 180, step):
            out.append(f'<circle cx="{x + (step // 2 if yi % 2 else 0)}" cy="{y}" r="6" fill="{color}"/>')
    return "".join(out)


def stars(color, step=48):
    out = []
    for yi, y in enumerate(range(-130, 120, step)):
        for x in range(-170, 180, step):
            cx = x + (step // 2 if yi % 2 else 0)
            out.append(f'<path d="M{cx} {y-9} l3 6 7 1 -5 5 1 7 -6 -3 -6 3 1 -7 -5 -5 7 -1 z" fill="{color}"/>')
    return "".join(out)


def stripes(color):
    return "".join(f'<rect x="-180" y="{y}" width="360" height="9" fill="{color}"/>' for y in range(-140, 60, 26))


def top(name, top_c, bottom_c, pattern="", sleeve_len=40, open_front=False):
    defs = grad("top" + name, top_c, bottom_c)
    sl = sleeve_len
    path = (f"M-40 -148 C-62 -144 -80 -132 -94 -112 L-{108 + sl // 4} -{70 - sl} L-72 -{52 - sl // 2} L-62 -90 "
            "C-58 -60 -58 -20 -62 20 L62 20 C58 -20 58 -60 62 -90 "
            f"L72 -{52 - sl // 2} L{108 + sl // 4} -{70 - sl} L94 -112 C80 -132 62 -144 40 -148 C26 -130 -26 -130 -40 -148 Z")
    clip = f'<clipPath id="clip{name}"><path d="{path}"/></clipPath>'
    b = (f'<path d="{path}" fill="url(#top{name})" {stroke()}/>'
         + (f'<g clip-path="url(#clip{name})">{pattern}</g>' if pattern else "")
         + ('<path d="M0 -132 L0 20" stroke="#4A3552" stroke-width="3"/>'
            '<circle cx="-10" cy="-80" r="4" fill="#4A3552"/><circle cx="-10" cy="-40" r="4" fill="#4A3552"/>' if open_front else "")
         + f'<path d="M-40 -148 C-26 -130 26 -130 40 -148" fill="none" {stroke(4)}/>')
    return Part(name, (-124, -152, 248, 176), b, defs + clip)


def pants(name, top_c, bottom_c, long=False):
    defs = grad("pants" + name, top_c, bottom_c)
    if long:
        d = ("M-62 0 C-66 120 -60 260 -58 384 L-16 384 C-16 260 -10 140 -2 60 L2 60 C10 140 16 260 16 384 "
             "L58 384 C60 260 66 120 62 0 Z")
        box = (-68, -4, 136, 392)
        extra = '<path d="M-40 300 L-38 384 M40 300 L38 384" stroke="#FFFFFF" stroke-opacity="0.5" stroke-width="4"/>'
    else:
        d = "M-62 0 C-66 40 -70 80 -72 112 L-10 112 L0 70 L10 112 L72 112 C70 80 66 40 62 0 Z"
        box = (-78, -4, 156, 120)
        extra = ""
    b = (f'<path d="{d}" fill="url(#pants{name})" {stroke()}/>' + extra
         + f'<path d="M-60 14 L60 14" {stroke(3)}/>')
    return Part(name, box, b, defs)


def shoe(name, color, boot=False):
    if boot:
        d = "M-60 344 L-20 344 L-18 410 C-14 420 -14 432 -28 434 L-66 434 C-80 434 -78 418 -64 412 Z"
        box = (-84, 340, 72, 98)
        extra = f'<path d="M-60 372 L-20 372" stroke="{WHITE}" stroke-width="6" stroke-linecap="round"/>'
    else:
        d = "M-60 404 C-70 410 -78 420 -74 428 C-70 436 -20 436 -14 428 C-10 420 -16 408 -24 402 C-36 410 -50 410 -60 404 Z"
        box = (-82, 396, 72, 44)
        extra = f'<path d="M-58 408 Q-42 398 -26 406" fill="none" {stroke(3)}/><circle cx="-34" cy="414" r="4" fill="{WHITE}"/>'
    b = f'<path d="{d}" fill="{color}" {stroke()}/>' + extra
    left = Part(name + "_shoeleft", box, b)
    return left, mirror(left, name + "_shoeright")


def hat(name, kind):
    if kind == "beret":
        b = (f'<ellipse cx="30" cy="-384" rx="92" ry="34" fill="url(#hat{name})" {stroke()}/>'
             f'<path d="M-40 -372 Q30 -350 100 -376" fill="none" {stroke(3)}/>'
             f'<path d="M30 -418 l0 -14" {stroke(5)}/>')
        return Part(name, (-66, -436, 192, 90), b, grad("hat" + name, PINK, ROSE))
    b = (f'<ellipse cx="0" cy="-376" rx="150" ry="30" fill="url(#hat{name})" {stroke()}/>'
         f'<path d="M-78 -380 C-78 -440 78 -440 78 -380 Z" fill="url(#hat{name})" {stroke()}/>'
         f'<path d="M-78 -392 Q0 -378 78 -392 L78 -380 Q0 -366 -78 -380 Z" fill="{PINK}" {stroke(3)}/>'
         f'<circle cx="60" cy="-392" r="12" fill="{WHITE}" {stroke(3)}/>')
    return Part(name, (-156, -440, 312, 100), b, grad("hat" + name, "#FFF0B0", BUTTER))


def earring(name, kind):
    if kind == "pearl":
        b = (f'<path d="M-104 -244 L-104 -226" {stroke(3)}/><circle cx="-104" cy="-216" r="10" fill="{WHITE}" {stroke(3)}/>'
             '<circle cx="-107" cy="-219" r="3" fill="#E6D9FF"/>')
        box = (-118, -248, 28, 46)
    else:
        b = f'<path d="M-104 -256 l5 10 11 2 -8 8 2 11 -10 -5 -10 5 2 -11 -8 -8 11 -2 z" fill="{BUTTER}" {stroke(3)}/>'
        box = (-120, -260, 32, 38)
    left = Part(name, box, b)
    return left, mirror(left, name + "_r")


def necklace(name, kind):
    if kind == "heart":
        b = (f'<path d="M-30 -150 Q0 -116 30 -150" fill="none" stroke="#E89B00" stroke-width="4"/>'
             f'<path d="M0 -112 C-4 -122 -18 -124 -18 -112 C-18 -102 -6 -96 0 -90 C6 -96 18 -102 18 -112 C18 -124 4 -122 0 -112 Z" '
             f'fill="{ROSE}" {stroke(3)}/>')
        return Part(name, (-36, -156, 72, 70), b)
    b = (f'<path d="M-24 -160 Q0 -150 24 -160 L24 -150 Q0 -140 -24 -150 Z" fill="{LILAC}" {stroke(3)}/>'
         f'<path d="M0 -150 L-16 -132 L-2 -136 Z M0 -150 L16 -132 L2 -136 Z" fill="{LILAC}" {stroke(3)}/>')
    return Part(name, (-30, -166, 60, 40), b)


def bracelet(name, color):
    b = (f'<ellipse cx="-136" cy="16" rx="19" ry="8" fill="none" stroke="{INK}" stroke-width="9"/>'
         f'<ellipse cx="-136" cy="16" rx="19" ry="8" fill="none" stroke="{color}" stroke-width="5"/>'
         + "".join(f'<circle cx="{-136 + dx}" cy="{16 + dy}" r="4" fill="{WHITE}"/>' for dx, dy in ((-12, 3), (0, 8), (12, 3))))
    return Part(name, (-162, 2, 52, 28), b)


def wings(name, top_c, bottom_c, butterfly=False):
    defs = grad("wing" + name, top_c, bottom_c)
    if butterfly:
        one = ("M-10 -110 C-60 -200 -220 -230 -240 -150 C-250 -90 -170 -60 -90 -60 C-190 -30 -210 60 -150 80 "
               "C-100 96 -40 40 -10 -40 Z")
    else:
        one = "M-10 -100 C-80 -220 -230 -200 -220 -110 C-214 -60 -120 -50 -40 -60 C-120 -10 -150 60 -100 70 C-60 78 -20 20 -10 -40 Z"
    b = (f'<g opacity="0.9"><path d="{one}" fill="url(#wing{name})" {stroke()}/>'
         f'<g transform="scale(-1,1)"><path d="{one}" fill="url(#wing{name})" {stroke()}/></g></g>'
         + f'<circle cx="-150" cy="-150" r="14" fill="{WHITE}" opacity="0.6"/><circle cx="150" cy="-150" r="14" fill="{WHITE}" opacity="0.6"/>')
    return Part(name, (-250, -236, 500, 324), b, defs)


def bgthing(name, kind):
    if kind == "flowers":
        b = (f'<path d="M-300 330 L-210 330 L-222 430 L-288 430 Z" fill="url(#pot{name})" {stroke()}/>'
             f'<path d="M-255 330 C-260 280 -280 250 -290 220 M-255 330 C-250 270 -230 250 -220 230 M-255 330 L-255 240" fill="none" stroke="#3FAE8A" stroke-width="6" stroke-linecap="round"/>'
             + "".join(f'<g transform="translate({x},{y})"><circle r="20" fill="{c}" {stroke(3)}/><circle r="8" fill="{BUTTER}"/></g>'
                       for x, y, c in ((-290, 214, PINK), (-220, 224, LILAC), (-255, 232, SKY))))
        return Part(name, (-318, 190, 122, 246), b, grad("pot" + name, "#FFB3D3", ROSE))
    b = "".join(
        f'<path d="M{x} {y+50} Q{x-10} {y+120} 250 390" fill="none" stroke="{INK}" stroke-width="2"/>'
        f'<ellipse cx="{x}" cy="{y}" rx="36" ry="44" fill="{c}" {stroke(3)}/><ellipse cx="{x-12}" cy="{y-14}" rx="8" ry="12" fill="{WHITE}" opacity="0.6"/>'
        for x, y, c in ((220, 60, SKY), (280, 100, PINK), (236, 150, BUTTER)))
    return Part(name, (178, 12, 144, 382), b)


# ---------------------------------------------------------------- backgrounds (whole canvas, not placed by Pos)

def background(name, night=False):
    if night:
        defs = grad("sky", "#5B4A8A", "#B79CFF") + grad("floor", "#E6D9FF", LILAC)
        extra = "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{BUTTER}"/>' for x, y, r in
                        ((80, 120, 4), (200, 260, 3), (320, 90, 5), (520, 180, 4), (660, 80, 3), (700, 320, 4), (110, 420, 3), (600, 460, 5)))
        extra += f'<circle cx="600" cy="210" r="70" fill="#FFF0B0"/><circle cx="630" cy="190" r="64" fill="#5B4A8A" opacity="0.9"/>'
    else:
        defs = grad("sky", "#BFE6FF", CREAM) + grad("floor", "#B8F0DC", MINT)
        extra = ('<g fill="#FFFFFF" opacity="0.9"><ellipse cx="150" cy="220" rx="96" ry="36"/><ellipse cx="210" cy="196" rx="60" ry="42"/>'
                 '<ellipse cx="600" cy="320" rx="100" ry="36"/><ellipse cx="560" cy="296" rx="56" ry="38"/></g>'
                 f'<circle cx="640" cy="140" r="56" fill="{BUTTER}"/>')
    b = (f'<rect width="768" height="1280" fill="url(#sky)"/>' + extra
         + f'<ellipse cx="384" cy="1200" rx="560" ry="260" fill="url(#floor)"/>'
         + f'<ellipse cx="384" cy="1080" rx="300" ry="50" fill="#FFFFFF" opacity="0.35"/>')
    scene(name, b, defs, tab=not night)


def scene(name, body, defs, tab=False):
    """A whole-canvas background and its cell icon: the scene as a small portrait card, readable at a glance."""
    write(BG, name, svg((0, 0, 768, 1280), body, defs))
    s = 84 / 1280
    cw, ch = 768 * s, 84
    x0, y0 = (96 - cw) / 2, 6
    clip = f'<clipPath id="tile"><rect x="{x0:.1f}" y="{y0}" width="{cw:.1f}" height="{ch}" rx="8"/></clipPath>'
    picture = f'<g clip-path="url(#tile)"><g transform="translate({x0:.2f},{y0}) scale({s:.5f})">{body}</g></g>'
    frame = f'<rect x="{x0:.1f}" y="{y0}" width="{cw:.1f}" height="{ch}" rx="8" fill="none" {stroke(3)}/>'
    write(GAME, "icon_" + name, svg((0, 0, 96, 96), picture + frame, defs + clip))
    if tab:
        write(GAME, "tab_bg", svg((0, 0, 96, 96), f'<g opacity="0.55">{picture}{frame}</g>', defs + clip))
        write(GAME, "tab_bg_s", svg((0, 0, 96, 96), picture + frame, defs + clip))
