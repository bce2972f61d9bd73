"""The wardrobe's garment shapes beyond the starter set, each drawn on the master body's contour (anchor points in
src/Game/DressUp/README.md) with the kit of doll_art.py: one outline weight, soft vertical gradients, palette
colours, and a pattern clipped to the garment.
"""

from doll_art import INK, PINK, ROSE, LILAC, SKY, MINT, BUTTER, CREAM, WHITE, Part, grad, mirror, stroke

GOLD, GOLD_RIM = "#FFC93C", "#E89B00"


# ---------------------------------------------------------------- patterns, tiled over a box and clipped later

def pattern(kind, color, box=(-200, -170, 400, 600), step=None):
    x0, y0, w, h = box
    step = step or {"dots": 34, "stars": 48, "hearts": 46, "flowers": 56, "stripes": 26, "checks": 40}[kind]
    if kind == "stripes":
        return "".join(f'<rect x="{x0}" y="{y}" width="{w}" height="{step // 3}" fill="{color}"/>' for y in range(y0, y0 + h, step))
    if kind == "checks":
        return ("".join(f'<rect x="{x0}" y="{y}" width="{w}" height="{step // 2}" fill="{color}" opacity="0.55"/>' for y in range(y0, y0 + h, step))
                + "".join(f'<rect x="{x}" y="{y0}" width="{step // 2}" height="{h}" fill="{color}" opacity="0.55"/>' for x in range(x0, x0 + w, step)))
    out = []
    for row, y in enumerate(range(y0, y0 + h, step)):
        for x in range(x0, x0 + w, step):
            cx = x + (step // 2 if row % 2 else 0)
            out.append(motif(kind, cx, y, color))
    return "".join(out)


def motif(kind, cx, cy, color, size=1.0):
    if kind == "dots":
        return f'<circle cx="{cx}" cy="{cy}" r="{6 * size:.1f}" fill="{color}"/>'
    if kind == "stars":
        return f'<path d="{star_path(cx, cy, 10 * size)}" fill="{color}"/>'
    if kind == "hearts":
        return f'<path d="{heart_path(cx, cy, 9 * size)}" fill="{color}"/>'
    # flowers: five petals round a butter heart
    petals = "".join(f'<circle cx="{cx + 7 * size * c:.1f}" cy="{cy + 7 * size * s:.1f}" r="{5 * size:.1f}" fill="{color}"/>'
                     for c, s in ((0, -1), (0.95, -0.31), (0.59, 0.81), (-0.59, 0.81), (-0.95, -0.31)))
    return petals + f'<circle cx="{cx}" cy="{cy}" r="{4 * size:.1f}" fill="{BUTTER}"/>'


def star_path(cx, cy, r):
    import math
    pts = []
    for i in range(10):
        a = -math.pi / 2 + i * math.pi / 5
        rr = r if i % 2 == 0 else r * 0.45
        pts.append(f"{cx + rr * math.cos(a):.1f} {cy + rr * math.sin(a):.1f}")
    return "M" + " L".join(pts) + " Z"


def heart_path(cx, cy, r):
    return (f"M{cx} {cy + r} C{cx - r * 1.6:.1f} {cy - r * 0.2:.1f} {cx - r * 0.8:.1f} {cy - r * 1.4:.1f} {cx} {cy - r * 0.5:.1f} "
            f"C{cx + r * 0.8:.1f} {cy - r * 1.4:.1f} {cx + r * 1.6:.1f} {cy - r * 0.2:.1f} {cx} {cy + r} Z")


def filled(name, paths, top, bottom, pat="", width=4):
    """Paths filled with one gradient and outlined, with the pattern clipped to their union."""
    defs = grad("g" + name, top, bottom)
    body = "".join(f'<path d="{p}" fill="url(#g{name})" {stroke(width)}/>' for p in paths)
    if pat:
        defs += f'<clipPath id="c{name}">' + "".join(f'<path d="{p}"/>' for p in paths) + "</clipPath>"
        body += f'<g clip-path="url(#c{name})">{pat}</g>'
        body += "".join(f'<path d="{p}" fill="none" {stroke(width)}/>' for p in paths)
    return body, defs


# ---------------------------------------------------------------- dresses

BODICE = ("M-40 -146 C-52 -142 -62 -136 -64 -128 C-68 -108 -58 -76 -52 -40 L52 -40 C58 -76 68 -108 64 -128 "
          "C62 -136 52 -142 40 -146 C26 -128 -26 -128 -40 -146 Z")
STRAP_BODICE = "M-52 -112 C-60 -90 -56 -64 -52 -40 L52 -40 C56 -64 60 -90 52 -112 C20 -100 -20 -100 -52 -112 Z"
SKIRTS = {
    "gown": ("M-50 -48 C-90 40 -170 300 -190 396 C-100 416 100 416 190 396 C170 300 90 40 50 -48 Z", 416),
    "bubble": ("M-50 -48 C-110 -10 -136 70 -118 118 C-60 140 60 140 118 118 C136 70 110 -10 50 -48 Z", 142),
    "sun": ("M-50 -48 C-90 0 -140 90 -150 150 C-80 170 80 170 150 150 C140 90 90 0 50 -48 Z", 172),
}


def frock(name, cut, top, bottom, pat="", trim=WHITE, sash=ROSE):
    skirt, hem = SKIRTS[cut]
    bodice = STRAP_BODICE if cut == "sun" else BODICE
    body, defs = filled(name, [skirt, bodice], top, bottom, pat)
    if cut == "sun":
        body += "".join(f'<path d="M{s * 44} -110 L{s * 36} -150" fill="none" {stroke(7)}/>'
                        f'<path d="M{s * 44} -110 L{s * 36} -150" fill="none" stroke="{trim}" stroke-width="3"/>' for s in (-1, 1))
    else:
        body += f'<path d="M-40 -146 C-26 -128 26 -128 40 -146 C30 -118 -30 -118 -40 -146 Z" fill="{trim}" {stroke(3)}/>'
    if cut == "gown":
        body += "".join(f'<path d="M{x} {y} q{d} 40 {d * 2} 80" fill="none" stroke="{WHITE}" stroke-opacity="0.45" stroke-width="4" stroke-linecap="round"/>'
                        for x, y, d in ((-60, 120, -10), (0, 150, 0), (60, 120, 10)))
        body += f'<path d="M-186 390 Q-140 372 -94 392 Q-48 372 0 392 Q48 372 94 392 Q140 372 186 390" fill="none" stroke="{trim}" stroke-width="6"/>'
    body += (f'<path d="M-56 -44 Q0 -30 56 -44 L56 -32 Q0 -18 -56 -32 Z" fill="{sash}" {stroke(3)}/>'
             f'<path d="M0 -38 L-24 -52 L-24 -22 Z M0 -38 L24 -52 L24 -22 Z" fill="{sash}" {stroke(3)}/>'
             f'<circle cx="0" cy="-38" r="7" fill="{sash}" {stroke(3)}/>')
    left = -196 if cut == "gown" else -160
    return Part(name, (left, -156, -left * 2, hem + 162), body, defs)


# ---------------------------------------------------------------- tops and jackets

def shirt(name, cut, top, bottom, pat="", trim=WHITE):
    sl = {"tee": 40, "cap": 14, "long": 70, "hoodie": 70, "puffer": 74, "sailor": 40, "track": 70}[cut]
    cuff, arm = sl - 70, sl // 2 - 52
    path = (f"M-40 -148 C-62 -144 -80 -132 -94 -112 L-{108 + sl // 4} {cuff} L-72 {arm} L-62 -90 "
            "C-58 -60 -58 -20 -62 20 L62 20 C58 -20 58 -60 62 -90 "
            f"L72 {arm} L{108 + sl // 4} {cuff} L94 -112 C80 -132 62 -144 40 -148 C26 -130 -26 -130 -40 -148 Z")
    if cut == "puffer":
        pat = "".join(f'<path d="M-140 {y} Q0 {y + 10} 140 {y}" fill="none" stroke="{INK}" stroke-opacity="0.35" stroke-width="3"/>'
                      for y in range(-110, 20, 28)) + pat
    body, defs = filled(name, [path], top, bottom, pat)
    box = (-128, -152, 256, 178)
    if cut == "hoodie":
        body = (f'<path d="M-58 -146 C-68 -164 -34 -172 0 -170 C34 -172 68 -164 58 -146 C30 -128 -30 -128 -58 -146 Z" fill="url(#g{name})" {stroke()}/>'
                + body + f'<path d="M-34 -20 H34 L30 10 H-30 Z" fill="none" {stroke(3)}/>'
                f'<path d="M-14 -136 L-18 -92 M14 -136 L18 -92" {stroke(3)}/><circle cx="-18" cy="-90" r="4" fill="{trim}" {stroke(2)}/>'
                f'<circle cx="18" cy="-90" r="4" fill="{trim}" {stroke(2)}/>')
        box = (-128, -176, 256, 202)
    elif cut == "puffer":
        body += ("".join(f'<circle cx="{x}" cy="{-142 + abs(x) * 0.1:.0f}" r="13" fill="{trim}" {stroke(3)}/>' for x in (-42, -24, -8, 8, 24, 42))
                 + f'<path d="M0 -128 L0 20" {stroke(3)}/>')
        box = (-128, -160, 256, 186)
    elif cut == "sailor":
        body += (f'<path d="M-40 -148 L-70 -118 L-20 -100 L0 -128 L20 -100 L70 -118 L40 -148 C26 -130 -26 -130 -40 -148 Z" fill="{trim}" {stroke(3)}/>'
                 f'<path d="M-62 -118 L-22 -104 M62 -118 L22 -104" stroke="{ROSE}" stroke-width="3"/>'
                 f'<path d="M0 -112 L-14 -86 L0 -92 L14 -86 Z" fill="{ROSE}" {stroke(3)}/>')
    elif cut == "track":
        body += (f'<path d="M0 -132 L0 20" {stroke(3)}/><rect x="-4" y="-126" width="8" height="14" rx="2" fill="{trim}" {stroke(2)}/>'
                 + "".join(f'<path d="M{s * 96} -104 L{s * 124} 4" fill="none" stroke="{trim}" stroke-width="6" stroke-linecap="round"/>' for s in (-1, 1))
                 + f'<path d="M-62 14 L62 14" stroke="{trim}" stroke-width="6"/>')
    body += f'<path d="M-40 -148 C-26 -130 26 -130 40 -148" fill="none" {stroke(4)}/>'
    return Part(name, box, body, defs)


# ---------------------------------------------------------------- trousers and skirts (kind Pants)

def bottoms(name, cut, top, bottom, pat="", trim=WHITE):
    if cut == "skirt":
        d = "M-62 0 C-80 40 -100 90 -110 124 C-40 138 40 138 110 124 C100 90 80 40 62 0 Z"
        box, extra = (-116, -4, 232, 146), ""
    elif cut == "pleats":
        d = "M-62 0 L-104 120 L104 120 L62 0 Z"
        box = (-110, -4, 220, 130)
        extra = "".join(f'<path d="M{x * 0.45:.0f} 10 L{x} 118" stroke="{INK}" stroke-opacity="0.45" stroke-width="3"/>' for x in (-70, -35, 0, 35, 70))
    elif cut == "leggings":
        d = ("M-62 0 C-64 120 -56 260 -52 384 L-22 384 C-20 260 -12 140 -2 60 L2 60 C12 140 20 260 22 384 "
             "L52 384 C56 260 64 120 62 0 Z")
        box = (-68, -4, 136, 392)
        extra = "".join(f'<path d="M{s * 60} 20 C{s * 62} 140 {s * 54} 260 {s * 50} 380" fill="none" stroke="{trim}" stroke-width="6"/>' for s in (-1, 1))
    elif cut == "flares":
        d = ("M-62 0 C-66 120 -66 260 -84 384 L-14 384 C-16 260 -10 140 -2 60 L2 60 C10 140 16 260 14 384 "
             "L84 384 C66 260 66 120 62 0 Z")
        box = (-90, -4, 180, 392)
        extra = f'<path d="M-80 360 L-18 360 M18 360 L80 360" stroke="{trim}" stroke-width="5"/>'
    else:  # capri: to just under the knee
        d = "M-62 0 C-66 90 -62 180 -60 250 L-14 250 C-14 180 -8 110 -2 60 L2 60 C8 110 14 180 14 250 L60 250 C62 180 66 90 62 0 Z"
        box = (-68, -4, 136, 260)
        extra = f'<path d="M-58 236 L-16 236 M16 236 L58 236" stroke="{trim}" stroke-width="5"/>'
    body, defs = filled(name, [d], top, bottom, pat)
    body += extra + f'<path d="M-60 14 L60 14" {stroke(3)}/>'
    return Part(name, box, body, defs)


# ---------------------------------------------------------------- shoes (drawn for the left foot, mirrored)

def footwear(name, cut, color, trim=WHITE):
    if cut == "sneaker":
        d = "M-62 400 C-72 410 -80 420 -76 428 C-72 438 -14 438 -10 428 C-8 418 -16 404 -26 398 C-38 406 -52 406 -62 400 Z"
        box = (-84, 392, 80, 50)
        extra = (f'<path d="M-78 428 C-70 436 -14 436 -10 426 L-10 432 C-14 440 -72 440 -78 432 Z" fill="{WHITE}" {stroke(3)}/>'
                 f'<path d="M-52 406 L-44 398 M-42 408 L-34 400" {stroke(3)}/>'
                 f'<path d="M-70 420 Q-44 414 -20 420" fill="none" stroke="{trim}" stroke-width="5"/>')
    elif cut == "heel":
        d = "M-58 404 C-66 414 -74 424 -70 430 L-40 430 C-30 424 -22 420 -16 430 L-12 430 C-10 418 -14 406 -24 400 C-36 408 -48 410 -58 404 Z"
        box = (-80, 394, 74, 48)
        extra = (f'<path d="M-18 428 L-16 440" {stroke(6)}/>'
                 f'<path d="{heart_path(-44, 410, 5)}" fill="{trim}" {stroke(2)}/>')
    elif cut == "sandal":
        d = "M-66 426 C-74 430 -74 436 -66 436 L-14 436 C-8 436 -8 428 -14 426 Z"
        box = (-80, 392, 78, 48)
        extra = "".join(f'<path d="M{x} 426 Q{x + 10} {y} {x + 24} 426" fill="none" stroke="{color}" stroke-width="6" stroke-linecap="round"/>'
                        for x, y in ((-62, 404), (-40, 398))) + f'<circle cx="-30" cy="404" r="5" fill="{trim}" {stroke(2)}/>'
    elif cut == "furboot":
        d = "M-62 336 L-18 336 L-16 410 C-12 420 -12 432 -26 434 L-66 434 C-82 434 -80 418 -66 412 Z"
        box = (-88, 318, 80, 120)
        extra = "".join(f'<circle cx="{x}" cy="336" r="11" fill="{trim}" {stroke(3)}/>' for x in (-64, -50, -36, -22))
    else:  # slipper with ribbons round the ankle
        d = "M-60 406 C-70 412 -76 422 -72 428 C-68 434 -22 434 -16 428 C-12 420 -16 410 -24 404 C-36 412 -50 412 -60 406 Z"
        box = (-82, 360, 72, 80)
        extra = (f'<path d="M-54 408 C-60 390 -56 376 -50 366 M-28 406 C-22 388 -26 376 -32 366 M-52 384 L-30 384" fill="none" stroke="{trim}" stroke-width="5" stroke-linecap="round"/>'
                 f'<path d="M-42 406 l-8 -6 0 12 z M-42 406 l8 -6 0 12 z" fill="{trim}" {stroke(2)}/>')
    left = Part(name + "_shoeleft", box, f'<path d="{d}" fill="{color}" {stroke()}/>' + extra)
    return left, mirror(left, name + "_shoeright")


# ---------------------------------------------------------------- hats in three sizes

def hat_small(name, kind, color):
    if kind == "bow":
        b = (f'<path d="M60 -372 L16 -398 C8 -366 8 -360 16 -344 Z M60 -372 L104 -398 C112 -366 112 -360 104 -344 Z" fill="{color}" {stroke()}/>'
             f'<circle cx="60" cy="-372" r="11" fill="{color}" {stroke(3)}/>'
             f'<path d="M24 -386 Q34 -378 30 -362 M96 -386 Q86 -378 90 -362" fill="none" stroke="{WHITE}" stroke-opacity="0.6" stroke-width="3"/>')
        return Part(name, (4, -404, 112, 66), b)
    if kind == "flowers":
        ring = f'<path d="M-112 -326 C-100 -396 100 -396 112 -326" fill="none" stroke="#3FAE8A" stroke-width="7" stroke-linecap="round"/>'
        blooms = "".join(f'<g transform="translate({x},{y})">{motif("flowers", 0, 0, c, 2.4)}</g>'
                         for x, y, c in ((-104, -334, color), (-70, -372, WHITE), (-24, -390, color), (24, -390, LILAC), (70, -372, WHITE), (104, -334, color)))
        return Part(name, (-132, -414, 264, 106), ring + blooms)
    # tiara
    b = (f'<path d="M-70 -372 L-58 -404 L-34 -382 L0 -422 L34 -382 L58 -404 L70 -372 Q0 -356 -70 -372 Z" fill="url(#t{name})" {stroke()}/>'
         f'<circle cx="0" cy="-386" r="9" fill="{color}" {stroke(3)}/>'
         f'<circle cx="-42" cy="-378" r="6" fill="{WHITE}" {stroke(2)}/><circle cx="42" cy="-378" r="6" fill="{WHITE}" {stroke(2)}/>')
    return Part(name, (-78, -428, 156, 78), b, grad("t" + name, "#FFF0B0", GOLD))


def hat_mid(name, kind, top, bottom, trim=WHITE):
    if kind == "beanie":
        b = (f'<path d="M-118 -330 C-124 -420 124 -420 118 -330 Z" fill="url(#m{name})" {stroke()}/>'
             + "".join(f'<path d="M{x} -340 L{x * 0.8:.0f} -400" stroke="{INK}" stroke-opacity="0.3" stroke-width="3"/>' for x in (-80, -40, 0, 40, 80))
             + f'<rect x="-124" y="-346" width="248" height="30" rx="14" fill="{trim}" {stroke()}/>'
             f'<circle cx="0" cy="-420" r="22" fill="{trim}" {stroke()}/>')
        return Part(name, (-130, -446, 260, 134), b, grad("m" + name, top, bottom))
    if kind == "cap":
        b = (f'<path d="M-110 -340 C-112 -420 112 -420 110 -340 Z" fill="url(#m{name})" {stroke()}/>'
             f'<path d="M-110 -340 C-60 -352 60 -352 110 -340 C150 -336 178 -328 172 -318 C120 -318 60 -328 -110 -330 Z" fill="{trim}" {stroke()}/>'
             f'<circle cx="0" cy="-404" r="7" fill="{trim}" {stroke(3)}/>'
             f'<path d="{star_path(-30, -370, 16)}" fill="{trim}" {stroke(2)}/>')
        return Part(name, (-118, -416, 298, 104), b, grad("m" + name, top, bottom))
    if kind == "crown":
        b = (f'<path d="M-70 -352 L-80 -424 L-40 -392 L0 -440 L40 -392 L80 -424 L70 -352 Q0 -336 -70 -352 Z" fill="url(#m{name})" {stroke()}/>'
             + "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{c}" {stroke(3)}/>' for x, y, r, c in
                       ((-80, -428, 7, WHITE), (0, -444, 8, WHITE), (80, -428, 7, WHITE), (0, -374, 11, trim), (-40, -366, 7, SKY), (40, -366, 7, MINT))))
        return Part(name, (-92, -456, 184, 120), b, grad("m" + name, "#FFF0B0", GOLD))
    # ears on a headband: cat or bunny
    tall = kind == "bunny"
    ear = ("M-86 -350 C-100 -440 -70 -470 -54 -470 C-40 -440 -44 -390 -48 -360 Z" if tall
           else "M-96 -350 L-86 -430 L-40 -380 Z")
    inner = ("M-78 -370 C-84 -430 -66 -452 -58 -452 C-52 -430 -54 -396 -58 -372 Z" if tall else "M-86 -370 L-80 -412 L-54 -384 Z")
    b = (f'<path d="M-112 -330 C-100 -404 100 -404 112 -330" fill="none" {stroke(12)}/>'
         f'<path d="M-112 -330 C-100 -404 100 -404 112 -330" fill="none" stroke="{top}" stroke-width="6"/>'
         + "".join(f'<g transform="scale({s},1)"><path d="{ear}" fill="url(#m{name})" {stroke()}/><path d="{inner}" fill="{trim}"/></g>' for s in (1, -1)))
    return Part(name, (-120, -478 if tall else -438, 240, 154 if tall else 114), b, grad("m" + name, top, bottom))


def hat_big(name, kind, top, bottom, trim=WHITE):
    if kind == "witch":
        b = (f'<ellipse cx="0" cy="-360" rx="176" ry="34" fill="url(#h{name})" {stroke()}/>'
             f'<path d="M-92 -370 C-60 -470 -10 -560 70 -600 C40 -540 60 -460 92 -370 Z" fill="url(#h{name})" {stroke()}/>'
             f'<path d="M-92 -378 Q0 -356 92 -378 L90 -360 Q0 -338 -90 -360 Z" fill="{trim}" {stroke(3)}/>'
             f'<path d="{star_path(10, -440, 20)}" fill="{BUTTER}" {stroke(3)}/><circle cx="-30" cy="-500" r="5" fill="{BUTTER}"/>')
        return Part(name, (-182, -606, 364, 284), b, grad("h" + name, top, bottom))
    if kind == "tophat":
        b = (f'<ellipse cx="0" cy="-370" rx="130" ry="24" fill="url(#h{name})" {stroke()}/>'
             f'<path d="M-74 -374 L-80 -500 C-40 -512 40 -512 80 -500 L74 -374 Z" fill="url(#h{name})" {stroke()}/>'
             f'<path d="M-76 -410 L76 -410 L75 -392 L-75 -392 Z" fill="{trim}" {stroke(3)}/>'
             f'<g transform="translate(52,-402)">{motif("flowers", 0, 0, PINK, 2.2)}</g>')
        return Part(name, (-136, -516, 272, 174), b, grad("h" + name, top, bottom))
    # floppy sun hat with a ribbon and a flower
    b = (f'<path d="M-190 -350 C-200 -390 -130 -400 0 -398 C130 -400 200 -390 190 -350 C120 -330 -120 -330 -190 -350 Z" fill="url(#h{name})" {stroke()}/>'
         f'<path d="M-88 -384 C-88 -460 88 -460 88 -384 Z" fill="url(#h{name})" {stroke()}/>'
         f'<path d="M-88 -398 Q0 -384 88 -398 L88 -384 Q0 -370 -88 -384 Z" fill="{trim}" {stroke(3)}/>'
         f'<path d="M70 -386 Q110 -360 120 -330 M70 -386 Q96 -350 92 -322" fill="none" stroke="{trim}" stroke-width="8" stroke-linecap="round"/>'
         f'<g transform="translate(-60,-392)">{motif("flowers", 0, 0, WHITE, 2.4)}</g>')
    return Part(name, (-198, -466, 396, 152), b, grad("h" + name, top, bottom))


# ---------------------------------------------------------------- hair

PONY_BACK = ("M-112 -320 C-132 -270 -132 -220 -120 -190 L120 -190 C132 -220 132 -270 112 -320 Z "
             "M100 -360 C160 -380 190 -320 180 -240 C172 -170 196 -120 170 -80 C150 -110 140 -150 136 -200 C132 -260 130 -300 100 -320 Z")
CURLY_BACK = ("M-112 -320 C-146 -280 -150 -230 -140 -190 C-160 -160 -150 -120 -138 -100 C-150 -70 -120 -50 -100 -70 "
              "C-84 -50 -60 -60 -54 -80 L54 -80 C60 -60 84 -50 100 -70 C120 -50 150 -70 138 -100 "
              "C150 -120 160 -160 140 -190 C150 -230 146 -280 112 -320 Z")
SHORT_BACK = "M-116 -320 C-134 -270 -132 -220 -116 -196 L116 -196 C132 -220 134 -270 116 -320 Z"


def hairdo(name, top, bottom, back, back_box, fringe="straight", bun=False, bow=None):
    defs = grad("hair" + name, top, bottom)
    if fringe == "side":
        front = ("M0 -404 C-80 -404 -128 -352 -124 -282 C-122 -250 -118 -220 -112 -196 C-104 -230 -100 -270 -92 -300 "
                 "C-40 -300 40 -330 80 -350 C90 -320 96 -300 98 -300 C102 -262 104 -224 112 -196 C118 -220 122 -250 124 -282 "
                 "C128 -352 80 -404 0 -404 Z")
    else:
        tips = [(-98, -300), (-56, -302), (-8, -304), (44, -302), (98, -300)]
        fringe_path = "".join(f" C{a[0] + (b[0] - a[0]) * 0.25:.0f} {a[1] - 30} {b[0] - (b[0] - a[0]) * 0.25:.0f} {b[1] - 30} {b[0]} {b[1]}"
                              for a, b in zip(tips, tips[1:]))
        front = ("M0 -404 C-80 -404 -128 -352 -124 -282 C-122 -250 -118 -220 -112 -196 C-104 -224 -102 -262 -98 -300"
                 + fringe_path + " C102 -262 104 -224 112 -196 C118 -220 122 -250 124 -282 C128 -352 80 -404 0 -404 Z")
    top_y = -410
    extra = ""
    if bun:
        extra = (f'<circle cx="0" cy="-414" r="38" fill="url(#hair{name})" {stroke()}/>'
                 f'<path d="M-22 -430 Q0 -446 22 -430" fill="none" stroke="{WHITE}" stroke-opacity="0.5" stroke-width="5" stroke-linecap="round"/>')
        top_y = -456
    shine = '<path d="M-70 -372 Q-40 -392 -6 -390" fill="none" stroke="#FFFFFF" stroke-opacity="0.55" stroke-width="7" stroke-linecap="round"/>'
    if bow:
        shine += (f'<path d="M-84 -360 L-116 -384 L-110 -340 Z M-84 -360 L-60 -390 L-50 -350 Z" fill="{bow}" {stroke(3)}/>'
                  f'<circle cx="-84" cy="-362" r="8" fill="{bow}" {stroke(3)}/>')
    hf = Part(name + "_hairfront", (-132, top_y, 264, -190 - top_y), extra + f'<path d="{front}" fill="url(#hair{name})" {stroke()}/>' + shine, defs)
    hb = Part(name + "_hairback", back_box, f'<path d="{back}" fill="url(#hair{name})" {stroke()}/>', defs)
    return hf, hb


# ---------------------------------------------------------------- faces

def face_extra(kind):
    if kind == "freckles":
        return "".join(f'<circle cx="{s * x}" cy="{y}" r="2.6" fill="#C98566"/>' for s in (-1, 1) for x, y in ((58, -232), (68, -226), (62, -220), (74, -234)))
    if kind == "hearts":
        return "".join(f'<path d="{heart_path(s * 64, -228, 7)}" fill="{ROSE}" opacity="0.8"/>' for s in (-1, 1))
    if kind == "gloss":
        return f'<path d="M-16 -216 Q0 -202 16 -216 Q0 -222 -16 -216 Z" fill="{ROSE}" {stroke(2)}/><circle cx="6" cy="-212" r="2" fill="{WHITE}"/>'
    if kind == "sparkle":
        return "".join(f'<path d="{star_path(x, -290, 7)}" fill="{BUTTER}" {stroke(2)}/>' for x in (-74, 74))
    if kind == "lashes":
        return "".join(f'<path d="M{s * 58} -274 l{s * 10} -8 M{s * 60} -266 l{s * 11} -4" {stroke(3)}/>' for s in (-1, 1))
    return ""


def happy_face(name, blush=PINK):
    b = (f'<ellipse cx="-64" cy="-226" rx="16" ry="9" fill="{blush}" opacity="0.5"/><ellipse cx="64" cy="-226" rx="16" ry="9" fill="{blush}" opacity="0.5"/>'
         + "".join(f'<path d="M{x - 20} -254 Q{x} -278 {x + 20} -254" fill="none" {stroke(5)}/>' for x in (-40, 40))
         + f'<path d="M-16 -216 Q0 -194 16 -216 Z" fill="{ROSE}" {stroke(3)}/>')
    return Part(name, (-84, -320, 168, 124), b)


# ---------------------------------------------------------------- jewellery

DROP = 20


def ear_piece(name, kind, color):
    if kind == "hoop":
        b = f'<circle cx="-104" cy="-222" r="14" fill="none" {stroke(8)}/><circle cx="-104" cy="-222" r="14" fill="none" stroke="{color}" stroke-width="4"/>'
        box = (-124, -242, 40, 40)
    elif kind == "drop":
        b = (f'<path d="M-104 -244 L-104 -230" {stroke(3)}/>'
             f'<path d="M-104 -232 C-96 -220 -92 -212 -96 -206 C-100 -200 -108 -200 -112 -206 C-116 -212 -112 -220 -104 -232 Z" fill="{color}" {stroke(3)}/>'
             f'<circle cx="-107" cy="-212" r="2.5" fill="{WHITE}"/>')
        box = (-120, -248, 32, 52)
    elif kind == "cherry":
        b = (f'<path d="M-104 -246 Q-100 -236 -112 -222 M-104 -246 Q-100 -232 -94 -220" fill="none" stroke="#3FAE8A" stroke-width="3"/>'
             f'<circle cx="-112" cy="-216" r="8" fill="{color}" {stroke(3)}/><circle cx="-94" cy="-214" r="8" fill="{color}" {stroke(3)}/>')
        box = (-124, -250, 42, 46)
    elif kind == "heart":
        b = f'<path d="M-104 -244 L-104 -232" {stroke(3)}/><path d="{heart_path(-104, -220, 9)}" fill="{color}" {stroke(3)}/>'
        box = (-122, -248, 36, 46)
    elif kind == "moon":
        b = (f'<path d="M-104 -244 L-104 -234" {stroke(3)}/>'
             f'<path d="M-96 -232 A13 13 0 1 0 -96 -206 A10 10 0 1 1 -96 -232 Z" fill="{color}" {stroke(3)}/>')
        box = (-122, -248, 34, 46)
    elif kind == "flower":
        b = motif("flowers", -104, -236, color, 1.6)
        box = (-120, -252, 32, 32)
    else:  # tassel
        b = (f'<path d="M-104 -244 L-104 -230" {stroke(3)}/><circle cx="-104" cy="-228" r="5" fill="{GOLD}" {stroke(2)}/>'
             f'<path d="M-110 -224 L-114 -196 L-94 -196 L-98 -224 Z" fill="{color}" {stroke(3)}/>')
        box = (-120, -248, 32, 56)
    # Hung a little below the lobe on a short wire, so it shows under the side locks of every hair.
    x, y, w, h = box
    b = f'<path d="M-104 -246 L-104 -226" {stroke(3)}/><g transform="translate(0,{DROP})">{b}</g>'
    left = Part(name, (x, y, w, h + DROP), b)
    return left, mirror(left, name + "_r")


def neck_piece(name, kind, color):
    chain = f'<path d="M-34 -152 Q0 -112 34 -152" fill="none" stroke="{GOLD_RIM}" stroke-width="4"/>'
    if kind == "pearls":
        b = "".join(f'<circle cx="{x:.1f}" cy="{-150 + 36 * (1 - (x / 34) ** 2):.1f}" r="6" fill="{WHITE}" {stroke(2)}/>' for x in range(-32, 33, 8))
        return Part(name, (-42, -160, 84, 54), b)
    if kind == "bowtie":
        b = (f'<path d="M0 -138 L-28 -154 L-28 -122 Z M0 -138 L28 -154 L28 -122 Z" fill="{color}" {stroke(3)}/>'
             f'<rect x="-7" y="-146" width="14" height="16" rx="4" fill="{color}" {stroke(3)}/>')
        return Part(name, (-34, -160, 68, 44), b)
    if kind == "scarf":
        b = (f'<path d="M-50 -158 C-30 -140 30 -140 50 -158 C60 -140 56 -124 44 -116 C20 -108 -20 -108 -44 -116 C-56 -124 -60 -140 -50 -158 Z" fill="{color}" {stroke()}/>'
             f'<path d="M20 -120 L38 -56 L10 -60 L4 -114 Z" fill="{color}" {stroke()}/>'
             + "".join(f'<path d="M{x} -140 L{x + 4} -118" stroke="{WHITE}" stroke-width="5" stroke-opacity="0.7"/>' for x in (-34, -10, 14))
             + f'<path d="M14 -60 L38 -56" stroke="{WHITE}" stroke-width="5"/>')
        return Part(name, (-62, -164, 124, 114), b)
    if kind == "lei":
        b = "".join(f'<g transform="translate({x:.1f},{-150 + 40 * (1 - (x / 44) ** 2):.1f})">{motif("flowers", 0, 0, c, 1.5)}</g>'
                    for x, c in zip(range(-44, 45, 11), [color, WHITE, LILAC] * 3))
        return Part(name, (-58, -166, 116, 74), b)
    if kind == "star":
        return Part(name, (-40, -158, 80, 78), chain + f'<path d="{star_path(0, -104, 18)}" fill="{color}" {stroke(3)}/>')
    if kind == "bell":
        b = (f'<path d="M-40 -158 Q0 -134 40 -158 L40 -148 Q0 -124 -40 -148 Z" fill="{ROSE}" {stroke(3)}/>'
             f'<circle cx="0" cy="-128" r="11" fill="{color}" {stroke(3)}/><path d="M-6 -126 L6 -126" {stroke(2)}/>')
        return Part(name, (-46, -164, 92, 50), b)
    # gem choker
    b = (f'<path d="M-30 -162 Q0 -148 30 -162 L30 -152 Q0 -138 -30 -152 Z" fill="{INK}" {stroke(2)}/>'
         f'<path d="M0 -150 L-10 -138 L0 -122 L10 -138 Z" fill="{color}" {stroke(3)}/><circle cx="-3" cy="-140" r="2" fill="{WHITE}"/>')
    return Part(name, (-36, -168, 72, 52), b)


def bangle(name, kind, color):
    ring = (f'<ellipse cx="-136" cy="16" rx="19" ry="8" fill="none" stroke="{INK}" stroke-width="9"/>'
            f'<ellipse cx="-136" cy="16" rx="19" ry="8" fill="none" stroke="{color}" stroke-width="5"/>')
    if kind == "beads":
        b = "".join(f'<circle cx="{-136 + 19 * c:.1f}" cy="{16 + 8 * s:.1f}" r="5.5" fill="{col}" {stroke(2)}/>'
                    for (c, s), col in zip(((-1, 0), (-0.7, 0.7), (0, 1), (0.7, 0.7), (1, 0)), [color, WHITE, color, WHITE, color]))
        return Part(name, (-164, 2, 56, 32), ring + b)
    if kind == "watch":
        b = ring + f'<circle cx="-136" cy="22" r="11" fill="{WHITE}" {stroke(3)}/><path d="M-136 22 L-136 15 M-136 22 L-131 24" {stroke(2)}/>'
        return Part(name, (-162, 2, 52, 38), b)
    if kind == "charm":
        b = ring + f'<path d="M-130 24 L-128 32" {stroke(2)}/><path d="{heart_path(-128, 38, 7)}" fill="{PINK}" {stroke(2)}/>'
        return Part(name, (-162, 2, 52, 50), b)
    b = ring + f'<g transform="translate(-136,22)">{motif("flowers", 0, 0, color, 1.7)}</g>'
    return Part(name, (-162, 2, 52, 38), b)


# ---------------------------------------------------------------- wings

def wing_pair(name, kind, top, bottom):
    defs = grad("wing" + name, top, bottom)
    if kind == "angel":
        one = ("M-14 -96 C-60 -170 -150 -210 -236 -200 C-214 -180 -220 -160 -240 -150 C-210 -136 -214 -112 -232 -96 "
               "C-196 -88 -196 -66 -210 -48 C-170 -46 -160 -24 -170 -4 C-120 -10 -60 -20 -14 -40 Z")
        feathers = "".join(f'<path d="M-40 -70 Q-120 {y} -200 {y - 10}" fill="none" stroke="{INK}" stroke-opacity="0.3" stroke-width="3"/>'
                           for y in (-150, -120, -90, -60))
        b = "".join(f'<g transform="scale({s},1)"><path d="{one}" fill="url(#wing{name})" {stroke()}/>{feathers}</g>' for s in (1, -1))
        return Part(name, (-250, -214, 500, 220), b, defs)
    if kind == "bat":
        one = ("M-12 -90 C-60 -170 -160 -200 -240 -170 C-220 -140 -220 -110 -230 -90 C-200 -100 -180 -80 -184 -50 "
               "C-150 -70 -120 -50 -120 -20 C-80 -40 -40 -40 -12 -40 Z")
        b = "".join(f'<g transform="scale({s},1)"><path d="{one}" fill="url(#wing{name})" {stroke()}/>'
                    f'<path d="M-20 -70 L-200 -160 M-30 -60 L-180 -60 M-26 -50 L-124 -26" stroke="{INK}" stroke-opacity="0.35" stroke-width="3"/></g>' for s in (1, -1))
        return Part(name, (-246, -190, 492, 178), b, defs)
    # a butterfly with spots of a second colour
    one = ("M-10 -110 C-60 -200 -220 -230 -240 -150 C-250 -90 -170 -60 -90 -60 C-190 -30 -210 60 -150 80 "
           "C-100 96 -40 40 -10 -40 Z")
    spots = f'<circle cx="-170" cy="-150" r="26" fill="{WHITE}" opacity="0.65"/><circle cx="-130" cy="30" r="18" fill="{WHITE}" opacity="0.65"/>'
    b = "".join(f'<g transform="scale({s},1)" opacity="0.92"><path d="{one}" fill="url(#wing{name})" {stroke()}/>{spots}</g>' for s in (1, -1))
    return Part(name, (-250, -236, 500, 324), b, defs)


# ---------------------------------------------------------------- props beside the doll

def prop(name, kind, color):
    if kind == "gifts":
        b = (f'<rect x="-320" y="340" width="100" height="90" rx="8" fill="{color}" {stroke()}/>'
             f'<rect x="-300" y="276" width="70" height="64" rx="8" fill="{SKY}" {stroke()}/>'
             f'<path d="M-270 340 V430 M-265 276 V340" stroke="{WHITE}" stroke-width="10"/>'
             f'<path d="M-265 276 C-290 250 -300 270 -265 276 C-230 250 -240 270 -265 276 Z" fill="{WHITE}" {stroke(3)}/>')
        return Part(name, (-326, 252, 112, 184), b)
    if kind == "cupcake":
        b = (f'<path d="M280 330 L310 430 L190 430 L220 330 Z" fill="{color}" {stroke()}/>'
             + "".join(f'<path d="M{x} 336 L{x + 8} 428" stroke="{INK}" stroke-opacity="0.3" stroke-width="3"/>' for x in (226, 250, 274))
             + f'<path d="M206 334 C190 300 220 270 250 280 C280 270 310 300 294 334 Z" fill="{WHITE}" {stroke()}/>'
             f'<circle cx="250" cy="270" r="13" fill="{ROSE}" {stroke(3)}/>'
             + "".join(f'<rect x="{x}" y="{y}" width="10" height="4" rx="2" fill="{c}" transform="rotate(30 {x} {y})"/>' for x, y, c in ((222, 306, SKY), (262, 300, BUTTER), (240, 318, MINT))))
        return Part(name, (184, 250, 132, 186), b)
    if kind == "snowman":
        b = (f'<circle cx="-260" cy="380" r="52" fill="{WHITE}" {stroke()}/><circle cx="-260" cy="290" r="38" fill="{WHITE}" {stroke()}/>'
             f'<circle cx="-272" cy="284" r="4" fill="{INK}"/><circle cx="-248" cy="284" r="4" fill="{INK}"/><path d="M-260 294 L-238 300 L-260 300 Z" fill="#FFB27A" {stroke(2)}/>'
             f'<path d="M-296 320 Q-260 336 -224 320 L-226 334 Q-260 348 -294 334 Z" fill="{color}" {stroke(3)}/>'
             f'<path d="M-292 258 L-228 258 L-234 236 L-286 236 Z" fill="{color}" {stroke(3)}/>')
        return Part(name, (-316, 228, 112, 208), b)
    if kind == "lantern":
        b = (f'<path d="M250 30 L250 220" stroke="{INK}" stroke-width="3"/>'
             f'<path d="{star_path(250, 260, 48)}" fill="{color}" {stroke()}/><circle cx="250" cy="262" r="12" fill="{WHITE}" opacity="0.8"/>')
        return Part(name, (198, 26, 104, 290), b)
    if kind == "cactus":
        b = (f'<path d="M-300 360 L-210 360 L-222 430 L-288 430 Z" fill="{color}" {stroke()}/>'
             f'<path d="M-270 360 L-270 240 C-270 220 -240 220 -240 240 L-240 360 Z M-270 300 L-290 300 C-300 300 -300 270 -296 260 M-240 290 L-222 290 C-212 290 -212 262 -216 254" fill="#7EE0C3" {stroke()}/>'
             f'<g transform="translate(-255,232)">{motif("flowers", 0, 0, PINK, 1.6)}</g>')
        return Part(name, (-312, 216, 110, 220), b)
    if kind == "lollipop":
        b = (f'<path d="M250 430 L250 280" {stroke(10)}/><path d="M250 430 L250 280" stroke="{WHITE}" stroke-width="5"/>'
             f'<circle cx="250" cy="240" r="56" fill="{color}" {stroke()}/>'
             f'<path d="M250 240 m0 -40 a40 40 0 0 1 0 80 a28 28 0 0 1 0 -56 a16 16 0 0 1 0 32" fill="none" stroke="{WHITE}" stroke-width="8" stroke-linecap="round"/>')
        return Part(name, (190, 180, 120, 256), b)
    # a teddy bear sitting on the floor
    b = (f'<circle cx="-288" cy="308" r="16" fill="{color}" {stroke()}/><circle cx="-232" cy="308" r="16" fill="{color}" {stroke()}/>'
         f'<ellipse cx="-260" cy="390" rx="48" ry="44" fill="{color}" {stroke()}/><circle cx="-260" cy="330" r="36" fill="{color}" {stroke()}/>'
         f'<ellipse cx="-260" cy="340" rx="14" ry="10" fill="{CREAM}" {stroke(2)}/><circle cx="-260" cy="336" r="4" fill="{INK}"/>'
         f'<circle cx="-274" cy="322" r="4" fill="{INK}"/><circle cx="-246" cy="322" r="4" fill="{INK}"/>'
         f'<path d="M-260 366 L-276 354 L-276 378 Z M-260 366 L-244 354 L-244 378 Z" fill="{ROSE}" {stroke(2)}/>')
    return Part(name, (-312, 288, 104, 150), b)


# ---------------------------------------------------------------- whole-canvas scenes

def scene_body(kind):
    """The picture of a background: sky, floor and the scene's own touches; returns (body, defs)."""
    sky = {"beach": ("#BFE6FF", "#FFF6EC"), "bedroom": ("#FFE3EF", "#FFF6EC"), "snow": ("#D9ECFF", "#FFFFFF"),
           "party": ("#5B4A8A", "#E0457B"), "castle": ("#FFE3EF", "#D9CCFF"), "forest": ("#B8F0DC", "#FFF6EC")}[kind]
    floor = {"beach": ("#FFF0B0", "#FFE27A"), "bedroom": ("#D9CCFF", LILAC), "snow": ("#FFFFFF", "#D9ECFF"),
             "party": ("#B79CFF", "#5B4A8A"), "castle": ("#FFF0B0", "#FFC2DC"), "forest": ("#7EE0C3", "#3FAE8A")}[kind]
    defs = grad("sky", *sky) + grad("floor", *floor)
    extra = ""
    if kind == "beach":
        extra = (f'<rect y="760" width="768" height="200" fill="{SKY}"/><path d="M0 780 Q96 760 192 780 T384 780 T576 780 T768 780" fill="none" stroke="{WHITE}" stroke-width="8"/>'
                 f'<circle cx="140" cy="170" r="60" fill="{BUTTER}"/><path d="M620 980 L640 700" stroke="#C98566" stroke-width="16"/>'
                 + "".join(f'<path d="M640 700 q{dx} {dy} {dx * 2} {dy + 40}" fill="none" stroke="#3FAE8A" stroke-width="18" stroke-linecap="round"/>' for dx, dy in ((-60, -30), (60, -30), (-40, 10), (50, 10))))
    elif kind == "bedroom":
        extra = (f'<rect x="90" y="180" width="220" height="260" rx="20" fill="{SKY}" {stroke()}/><path d="M200 180 V440 M90 310 H310" {stroke()}/>'
                 f'<path d="M70 180 Q100 300 80 460 L110 460 Q130 300 120 180 Z M330 180 Q300 300 320 460 L290 460 Q270 300 280 180 Z" fill="{PINK}" {stroke(3)}/>'
                 + pattern("hearts", "#FFC2DC", (380, 120, 380, 600), 70)
                 + f'<path d="M520 900 V720 Q520 680 560 680 H700 Q740 680 740 720 V900 Z" fill="{PINK}" {stroke()}/>'
                 f'<ellipse cx="630" cy="760" rx="70" ry="26" fill="{WHITE}" {stroke(3)}/>'
                 f'<rect x="500" y="790" width="260" height="120" rx="20" fill="#D9CCFF" {stroke()}/>'
                 + "".join(f'<path d="{heart_path(x, y, 9)}" fill="{WHITE}"/>' for x, y in ((540, 830), (600, 860), (660, 830), (720, 860), (570, 890), (690, 890)))
                 + f'<path d="M500 820 H760" stroke="{WHITE}" stroke-width="6"/>')
    elif kind == "snow":
        extra = ("".join(f'<circle cx="{(i * 137) % 768}" cy="{(i * 251) % 900}" r="{3 + i % 5}" fill="{WHITE}" stroke="#BFE6FF" stroke-width="2"/>' for i in range(60))
                 + "".join(f'<path d="M{x} 900 L{x + 60} 720 L{x + 120} 900 Z" fill="#7EE0C3" {stroke(3)}/><path d="M{x + 30} 800 L{x + 60} 720 L{x + 90} 800 Q{x + 60} 780 {x + 30} 800 Z" fill="{WHITE}"/>'
                           for x in (20, 600)))
    elif kind == "party":
        extra = ("".join(f'<path d="M{x} 0 L{x - 120} 1000 L{x + 120} 1000 Z" fill="{BUTTER}" opacity="0.12"/>' for x in (150, 384, 620))
                 + "".join(f'<path d="M{i * 64} 60 L{i * 64 + 32} 110 L{i * 64 + 64} 60 Z" fill="{c}" {stroke(2)}/>'
                           for i, c in zip(range(12), [PINK, BUTTER, SKY, MINT] * 3))
                 + "".join(f'<rect x="{(i * 97) % 768}" y="{200 + (i * 173) % 600}" width="12" height="6" rx="2" fill="{c}" transform="rotate({i * 37 % 180} {(i * 97) % 768} {200 + (i * 173) % 600})"/>'
                           for i, c in zip(range(40), [PINK, BUTTER, SKY, MINT, WHITE] * 8)))
    elif kind == "castle":
        extra = (f'<g fill="{WHITE}" {stroke(3)}><rect x="234" y="380" width="300" height="420"/><rect x="160" y="300" width="110" height="500"/>'
                 f'<rect x="498" y="300" width="110" height="500"/></g>'
                 f'<g fill="{PINK}" {stroke(3)}><path d="M150 300 L215 170 L280 300 Z"/><path d="M488 300 L553 170 L618 300 Z"/><path d="M324 380 L384 260 L444 380 Z"/></g>'
                 f'<path d="M344 800 V680 Q384 630 424 680 V800 Z" fill="{LILAC}" {stroke(3)}/>'
                 + "".join(f'<rect x="{x}" y="{y}" width="30" height="44" rx="14" fill="{SKY}" {stroke(3)}/>' for x, y in ((200, 420), (538, 420), (300, 480), (438, 480)))
                 + "".join(f'<path d="{star_path(x, y, r)}" fill="{BUTTER}"/>' for x, y, r in ((90, 140, 14), (680, 110, 12), (640, 260, 9), (110, 360, 8))))
    else:  # forest
        extra = ("".join(f'<path d="M{x} 960 L{x} 700" stroke="#C98566" stroke-width="24"/><circle cx="{x}" cy="620" r="{r}" fill="#7EE0C3" {stroke(3)}/>'
                         f'<circle cx="{x - r // 2}" cy="{660}" r="{r // 2}" fill="#B8F0DC" {stroke(3)}/>' for x, r in ((90, 130), (680, 120), (560, 90)))
                 + "".join(f'<g transform="translate({x},{y})"><path d="M-14 0 L14 0 L10 26 L-10 26 Z" fill="{CREAM}" {stroke(2)}/>'
                           f'<path d="M-30 2 C-30 -30 30 -30 30 2 Z" fill="{ROSE}" {stroke(3)}/><circle cx="-10" cy="-12" r="5" fill="{WHITE}"/></g>'
                           for x, y in ((150, 1010), (640, 1040), (560, 990)))
                 + "".join(f'<circle cx="{x}" cy="{y}" r="6" fill="{BUTTER}" opacity="0.8"/>' for x, y in ((300, 400), (460, 300), (220, 520), (520, 480))))
    body = (f'<rect width="768" height="1280" fill="url(#sky)"/>' + extra
            + f'<ellipse cx="384" cy="1200" rx="560" ry="260" fill="url(#floor)"/>'
            + f'<ellipse cx="384" cy="1080" rx="300" ry="50" fill="#FFFFFF" opacity="0.35"/>')
    return body, defs
