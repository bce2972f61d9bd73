"""Draws the dance show's art into content/UI/Game (the Game atlas) and content/Effect: the suit icons, the
pattern and type buttons, the heat bars, the thumbs-up bubble, the split-screen divider, the name tag and the particle sprites. Palette and outline weights follow the art direction.
Run: python3 tools/dance_art.py"""
import os

ROOT = os.path.join(os.path.dirname(__file__), "..", "content")
INK = "#4A3552"


def write(folder, name, width, height, body):
    path = os.path.join(ROOT, folder, name + ".svg")
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write(f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">{body}</svg>\n')


def gradient(gid, top, bottom):
    return f'<linearGradient id="{gid}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{top}"/><stop offset="1" stop-color="{bottom}"/></linearGradient>'


def round_button(name, top, bottom, glyph):
    """A 200 x 200 round button: shadow, gradient disc with an ink rim, a shine arc, then the glyph."""
    body = (f'<defs>{gradient("g", top, bottom)}</defs>'
            f'<circle cx="100" cy="106" r="90" fill="{INK}" opacity="0.22"/>'
            f'<circle cx="100" cy="100" r="90" fill="url(#g)" stroke="{INK}" stroke-width="4"/>'
            f'<path d="M42 62 Q100 14 158 62" fill="none" stroke="#FFFFFF" stroke-opacity="0.45" stroke-width="9" stroke-linecap="round"/>'
            + glyph)
    write("UI/Game", name, 200, 200, body)


def dancer(x, y, s, fill="#FFFFFF"):
    """A small dancing girl silhouette: head, bun, raised arm, flared skirt, legs; (x, y) is her waist."""
    return (f'<g transform="translate({x} {y}) scale({s})" fill="{fill}" stroke="{INK}" stroke-width="3" stroke-linejoin="round" stroke-linecap="round">'
            '<path d="M-4 -24 L-30 -52" fill="none" stroke-width="7"/><path d="M-4 -24 L-30 -52" fill="none" stroke="' + fill + '" stroke-width="3"/>'
            '<path d="M4 -24 L26 -8" fill="none" stroke-width="7"/><path d="M4 -24 L26 -8" fill="none" stroke="' + fill + '" stroke-width="3"/>'
            '<path d="M-6 22 L-10 50 M6 22 L14 48" fill="none" stroke-width="6"/>'
            '<path d="M-8 -30 Q0 -36 8 -30 L10 0 L30 24 Q0 34 -30 24 L-10 0 Z"/>'
            '<circle cx="0" cy="-44" r="11"/><circle cx="8" cy="-56" r="6"/></g>')


def crown(x, y, s):
    return (f'<g transform="translate({x} {y}) scale({s})"><path d="M-30 10 L-34 -18 L-16 -4 L0 -26 L16 -4 L34 -18 L30 10 Z" '
            f'fill="#FFE27A" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
            '<circle cx="0" cy="-2" r="4" fill="#FF7EB6"/><circle cx="-18" cy="2" r="3" fill="#7CC8FF"/><circle cx="18" cy="2" r="3" fill="#7CC8FF"/></g>')


def bolt(x, y, s):
    return (f'<path transform="translate({x} {y}) scale({s})" d="M6 -34 L-14 4 L0 4 L-6 34 L16 -6 L2 -6 Z" '
            f'fill="#FFE27A" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>')


def note(x, y, s):
    return (f'<g transform="translate({x} {y}) scale({s})" fill="#FFFFFF" stroke="{INK}" stroke-width="4" stroke-linejoin="round" stroke-linecap="round">'
            '<path d="M-8 22 V-26 L22 -32 V14" fill="none" stroke-width="6"/><ellipse cx="-16" cy="22" rx="11" ry="8"/><ellipse cx="14" cy="14" rx="11" ry="8"/></g>')


def flame(x, y, s):
    return (f'<g transform="translate({x} {y}) scale({s})" stroke="{INK}" stroke-width="4" stroke-linejoin="round">'
            '<path d="M0 -44 C22 -18 34 0 26 20 C20 36 -20 36 -26 20 C-32 4 -18 -8 -12 -22 C-8 -10 -4 -6 0 -4 C2 -18 -2 -30 0 -44 Z" fill="#FF7EB6"/>'
            '<path d="M0 -6 C12 6 16 14 12 22 C8 30 -8 30 -12 22 C-14 14 -8 8 0 -6 Z" fill="#FFE27A" stroke-width="3"/></g>')


def sparkle(x, y, r, fill="#FFFFFF"):
    return f'<path d="M{x} {y - r} Q{x + r * 0.18} {y - r * 0.18} {x + r} {y} Q{x + r * 0.18} {y + r * 0.18} {x} {y + r} Q{x - r * 0.18} {y + r * 0.18} {x - r} {y} Q{x - r * 0.18} {y - r * 0.18} {x} {y - r} Z" fill="{fill}"/>'


def suit_icon(name, dress, deep, trim):
    """A dance suit on a hanger: a sleeveless dress with a flared skirt in the suit's colours, 96 x 96."""
    body = (f'<defs>{gradient("d", dress, deep)}</defs>'
            f'<path d="M48 8 a7 7 0 1 1 7 7 M48 15 L20 30 H76 Z" fill="none" stroke="{INK}" stroke-width="4" stroke-linecap="round" stroke-linejoin="round"/>'
            f'<path d="M36 28 Q48 36 60 28 L62 46 L84 84 Q48 94 12 84 L34 46 Z" fill="url(#d)" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
            f'<path d="M34 46 Q48 52 62 46" fill="none" stroke="{trim}" stroke-width="5" stroke-linecap="round"/>'
            f'<path d="M24 80 Q48 87 72 80" fill="none" stroke="{trim}" stroke-width="4" stroke-linecap="round" opacity="0.9"/>'
            + sparkle(70, 60, 7) + sparkle(28, 66, 5))
    write("UI/Game", name, 96, 96, body)


def main():
    for name, dress, deep, trim in [
        ("icon_dance_default", "#FFB3D4", "#FF7EB6", "#FFE27A"),
        ("icon_dance_dress_0", "#CDB9FF", "#8D6FE8", "#FFE27A"),
        ("icon_dance_dress_1", "#A8F0DA", "#3FBF9A", "#FF7EB6"),
        ("icon_dance_dress_2", "#FF7EB6", "#E0457B", "#FFE27A"),
        ("icon_dance_dress_3", "#B5E0FF", "#4F9FE0", "#FFFFFF"),
    ]:
        suit_icon(name, dress, deep, trim)

    round_button("dance_solo", "#FFB3D4", "#E0457B", dancer(100, 104, 1.25) + sparkle(150, 60, 12) + sparkle(52, 140, 8))
    round_button("dance_queen", "#D9CBFF", "#8D6FE8",
                 dancer(62, 118, 0.8, "#FFF6EC") + dancer(138, 118, 0.8, "#FFF6EC") + dancer(100, 112, 1.05) + crown(100, 36, 0.9))
    round_button("dance_pk", "#B5E0FF", "#4F9FE0",
                 dancer(64, 110, 0.95, "#FFB3D4") + f'<g transform="translate(200 0) scale(-1 1)">{dancer(64, 110, 0.95, "#FFE27A")}</g>' + bolt(100, 104, 1.2))
    round_button("dance_normal", "#A8F0DA", "#3FBF9A", note(100, 102, 1.6) + sparkle(150, 58, 10))
    round_button("dance_cool", "#FFC2A8", "#E0457B", flame(100, 106, 1.45) + sparkle(48, 58, 10) + sparkle(154, 146, 8))

    # The video badge on a suit that a rewarded video unlocks.
    write("UI/Game", "badge_video", 64, 64,
          f'<circle cx="32" cy="34" r="28" fill="{INK}" opacity="0.25"/><circle cx="32" cy="32" r="28" fill="#E0457B" stroke="{INK}" stroke-width="3"/>'
          f'<rect x="13" y="21" width="26" height="22" rx="6" fill="#FFFFFF"/><path d="M38 29 L51 22 V42 L38 35 Z" fill="#FFFFFF"/><path d="M22 26 L31 32 L22 38 Z" fill="#E0457B"/>')

    # Heat bar: a 460 x 56 frame (nine-sliced), the pink fill, the fire over it, the heart handle and the hot mark.
    write("UI/Game", "heat_frame", 120, 56,
          f'<rect x="2" y="6" width="116" height="48" rx="24" fill="{INK}" opacity="0.25"/>'
          f'<rect x="2" y="2" width="116" height="48" rx="24" fill="#FFF6EC" stroke="{INK}" stroke-width="4"/>')
    write("UI/Game", "heat_fill", 440, 36,
          f'<defs>{gradient("h", "#FFB3D4", "#E0457B")}</defs><rect x="0" y="0" width="440" height="36" rx="18" fill="url(#h)"/>'
          '<rect x="12" y="5" width="416" height="8" rx="4" fill="#FFFFFF" opacity="0.45"/>')
    write("UI/Game", "heat_fill_rival", 440, 36,
          f'<defs>{gradient("h", "#B5E0FF", "#4F9FE0")}</defs><rect x="0" y="0" width="440" height="36" rx="18" fill="url(#h)"/>'
          '<rect x="12" y="5" width="416" height="8" rx="4" fill="#FFFFFF" opacity="0.45"/>')
    # Gold tongues of flame, pink at their roots.
    write("UI/Game", "heat_fire", 460, 120,
          '<defs><linearGradient id="f" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#FFE27A"/>'
          '<stop offset="0.45" stop-color="#FFE27A"/><stop offset="1" stop-color="#FF7EB6"/></linearGradient></defs>'
          + "".join(f'<path d="M{x} 118 C{x - 26} 84 {x - 6} 64 {x + 6} 30 C{x + 14} 58 {x + 34} 76 {x + 24} 118 Z" fill="url(#f)"/>'
                    for x in range(14, 460, 44)))
    write("UI/Game", "heat_handle", 72, 72,
          f'<circle cx="36" cy="38" r="30" fill="{INK}" opacity="0.25"/><circle cx="36" cy="36" r="30" fill="#FFFFFF" stroke="{INK}" stroke-width="4"/>'
          f'<path d="M36 52 C14 38 18 20 30 22 C34 23 36 27 36 29 C36 27 38 23 42 22 C54 20 58 38 36 52 Z" fill="#E0457B" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>')
    write("UI/Game", "heat_mark", 48, 64, flame(24, 40, 0.62))
    write("UI/Game", "heat_vs", 120, 84,
          f'<defs>{gradient("v", "#FFE27A", "#FFB000")}</defs>'
          f'<path d="M60 4 L74 24 L98 16 L90 40 L114 52 L88 60 L94 82 L60 70 L26 82 L32 60 L6 52 L30 40 L22 16 L46 24 Z" fill="url(#v)" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
          f'<path d="M34 32 L44 56 L54 32 M80 34 Q66 28 64 38 Q64 44 72 46 Q82 48 80 54 Q76 62 62 56" fill="none" stroke="{INK}" stroke-width="6" stroke-linecap="round" stroke-linejoin="round"/>')

    # The thumbs-up bubble: a glossy sky bubble with a white thumb.
    write("UI/Game", "thumb_bubble", 112, 112,
          f'<defs><radialGradient id="b" cx="0.4" cy="0.35" r="0.7"><stop offset="0" stop-color="#FFFFFF"/><stop offset="0.55" stop-color="#FFB3D4"/><stop offset="1" stop-color="#FF7EB6"/></radialGradient></defs>'
          f'<circle cx="56" cy="56" r="50" fill="url(#b)" stroke="#FFFFFF" stroke-width="4"/><circle cx="56" cy="56" r="53" fill="none" stroke="{INK}" stroke-width="2" opacity="0.35"/>'
          f'<path d="M34 54 H44 V82 H34 Z M48 54 L58 30 Q66 28 66 38 L64 48 H80 Q86 50 84 58 L80 78 Q78 84 70 84 H48 Z" fill="#FFFFFF" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
          '<ellipse cx="38" cy="32" rx="12" ry="7" fill="#FFFFFF" opacity="0.7" transform="rotate(-30 38 32)"/>')

    # The split screen's divider: a white band with a sparkle seam, stretched over the screen's height.
    write("UI/Game", "split_divider", 24, 64,
          f'<rect x="4" y="0" width="16" height="64" fill="#FFFFFF"/><rect x="0" y="0" width="4" height="64" fill="{INK}" opacity="0.35"/>'
          f'<rect x="20" y="0" width="4" height="64" fill="{INK}" opacity="0.35"/><rect x="10" y="0" width="4" height="64" fill="#FFE27A"/>')

    # The name tag over the player.
    write("UI/Game", "name_tag", 120, 64,
          f'<defs>{gradient("n", "#FFB3D4", "#E0457B")}</defs><path d="M60 62 L50 48 H70 Z" fill="#E0457B" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
          f'<rect x="2" y="2" width="116" height="48" rx="24" fill="url(#n)" stroke="{INK}" stroke-width="4"/>')
    write("UI/Game", "glyph_share", 56, 56,
          f'<g fill="#FFFFFF" stroke="{INK}" stroke-width="3"><circle cx="40" cy="14" r="8"/><circle cx="14" cy="28" r="8"/><circle cx="40" cy="42" r="8"/></g>'
          f'<path d="M20 25 L34 17 M20 31 L34 39" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round"/>')
    write("UI/Game", "ready_burst", 360, 360,
          "".join(f'<path d="M180 180 L{180 + 170 * c} {180 + 170 * s} L{180 + 170 * c2} {180 + 170 * s2} Z" fill="#FFE27A" opacity="0.55"/>'
                  for c, s, c2, s2 in _rays(16)))

    # Particle sprites (the heart is the shared Effect/heart).
    write("Effect", "thumb", 64, 64,
          '<path d="M10 30 H20 V56 H10 Z M24 30 L34 8 Q42 6 42 16 L40 26 H54 Q60 28 58 36 L54 54 Q52 58 46 58 H24 Z" fill="#FFFFFF"/>')
    write("Effect", "glow", 64, 64,
          '<defs><radialGradient id="g"><stop offset="0" stop-color="#FFFFFF"/><stop offset="1" stop-color="#FFFFFF" stop-opacity="0"/></radialGradient></defs><circle cx="32" cy="32" r="32" fill="url(#g)"/>')
    write("Effect", "confetti", 24, 14, '<rect x="0" y="0" width="24" height="14" rx="4" fill="#FFFFFF"/>')


def _rays(n):
    import math
    for i in range(n):
        a = 2 * math.pi * i / n
        b = a + math.pi / n
        yield math.cos(a), math.sin(a), math.cos(b), math.sin(b)


if __name__ == "__main__":
    main()
