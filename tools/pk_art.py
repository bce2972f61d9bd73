"""Draws the PK ladder's and duel's art into content/UI/Game: the row frames (plain, gold, silver, bronze and the
player's own), the selection glow, the three medals, the crown, the head icons of the ten
rivals, the coin and gift icons, the duel's bar track and fills, the winner's sign, the score boards and the
win and lose banners. Run: python3 tools/pk_art.py"""
import math
import os

OUT = os.path.join(os.path.dirname(__file__), "..", "content", "UI", "Game")
INK, CREAM, WHITE, GOLD, RIM = "#4A3552", "#FFF6EC", "#FFFFFF", "#FFC93C", "#E89B00"
PINK, ROSE, LILAC, SKY, MINT, BUTTER = "#FF7EB6", "#E0457B", "#B79CFF", "#7CC8FF", "#7EE0C3", "#FFE27A"
SKIN, SKIN_SHADE, BLUSH = "#FFD9C2", "#F2B89C", "#FF9CB8"


def write(name, width, height, body, defs=""):
    with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8") as f:
        f.write(f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">\n')
        if defs:
            f.write(f"<defs>{defs}</defs>\n")
        f.write(body + "\n</svg>\n")


def gradient(id_, top, bottom):
    return f'<linearGradient id="{id_}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{top}"/><stop offset="1" stop-color="{bottom}"/></linearGradient>'


def row_frame(name, top, bottom, edge):
    # Nine-sliced: 40 units of rounded corner on every side, a soft shadow under the card.
    body = (f'<rect x="4" y="10" width="152" height="112" rx="30" fill="#000000" fill-opacity="0.2"/>'
            f'<rect x="4" y="4" width="152" height="112" rx="30" fill="url(#g)" stroke="{edge}" stroke-width="4"/>'
            f'<rect x="20" y="12" width="120" height="10" rx="5" fill="#FFFFFF" fill-opacity="0.6"/>')
    write(name, 160, 126, body, gradient("g", top, bottom))


# Each digit as one stroke inside the medal's face (centre 48, 60).
DIGITS = {1: "M42 54 L50 48 V72", 2: "M40 53 Q42 46 49 46 Q57 46 57 53 Q57 59 40 72 H58", 3: "M40 49 Q48 43 55 48 Q58 54 49 58 Q59 60 56 68 Q48 75 40 69"}


def medal(rank, light, deep, ribbon):
    body = (f'<path d="M30 4 L46 44 L36 50 L18 12 Z" fill="{ribbon}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
            f'<path d="M66 4 L50 44 L60 50 L78 12 Z" fill="{ribbon}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
            f'<circle cx="48" cy="62" r="30" fill="{deep}" stroke="{INK}" stroke-width="4"/>'
            f'<circle cx="48" cy="60" r="23" fill="url(#g)"/>'
            f'<path d="{DIGITS[rank]}" fill="none" stroke="{INK}" stroke-width="6" stroke-linecap="round" stroke-linejoin="round"/>'
            f'<path d="M30 50 Q36 40 46 38" fill="none" stroke="#FFFFFF" stroke-opacity="0.7" stroke-width="4" stroke-linecap="round"/>')
    write(f"icon_ranking{rank}", 96, 96, body, gradient("g", light, deep))


def crown():
    body = (f'<path d="M10 74 L6 26 L30 46 L48 12 L66 46 L90 26 L86 74 Z" fill="url(#g)" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
            f'<rect x="10" y="70" width="76" height="16" rx="6" fill="{RIM}" stroke="{INK}" stroke-width="4"/>'
            f'<circle cx="48" cy="52" r="7" fill="{PINK}" stroke="{INK}" stroke-width="3"/>'
            f'<circle cx="26" cy="60" r="5" fill="{SKY}" stroke="{INK}" stroke-width="2"/>'
            f'<circle cx="70" cy="60" r="5" fill="{MINT}" stroke="{INK}" stroke-width="2"/>'
            f'<circle cx="6" cy="24" r="5" fill="{GOLD}" stroke="{INK}" stroke-width="2"/><circle cx="48" cy="10" r="5" fill="{GOLD}" stroke="{INK}" stroke-width="2"/>'
            f'<circle cx="90" cy="24" r="5" fill="{GOLD}" stroke="{INK}" stroke-width="2"/>')
    write("crown", 96, 96, body, gradient("g", "#FFE9A0", GOLD))


HAIR_STYLES = {
    # Back hair and fringe per style, drawn around a face centred at (48, 52).
    "bob": ('<path d="M14 56 Q12 16 48 14 Q84 16 82 56 L82 70 Q70 76 62 66 L34 66 Q26 76 14 70 Z"/>',
            '<path d="M20 44 Q26 18 48 18 Q70 18 76 44 Q62 30 48 36 Q34 30 20 44 Z"/>'),
    "long": ('<path d="M12 52 Q10 12 48 12 Q86 12 84 52 L88 90 L64 90 L62 70 L34 70 L32 90 L8 90 Z"/>',
             '<path d="M20 46 Q22 16 48 16 Q74 16 76 46 Q70 30 56 30 Q50 38 36 34 Q26 36 20 46 Z"/>'),
    "buns": ('<circle cx="18" cy="20" r="13"/><circle cx="78" cy="20" r="13"/><path d="M16 54 Q14 18 48 16 Q82 18 80 54 Z"/>',
             '<path d="M20 44 Q24 18 48 18 Q72 18 76 44 Q60 34 48 40 Q36 34 20 44 Z"/>'),
    "tails": ('<path d="M6 40 Q2 70 14 84 Q22 70 18 46 Z"/><path d="M90 40 Q94 70 82 84 Q74 70 78 46 Z"/><path d="M16 54 Q14 18 48 16 Q82 18 80 54 Z"/>',
              '<path d="M20 46 Q20 16 48 16 Q76 16 76 46 L68 34 L58 40 L48 30 L38 40 L28 34 Z"/>'),
    "short": ('<path d="M16 52 Q14 16 48 14 Q82 16 80 52 Z"/>',
              '<path d="M18 46 Q22 14 52 16 Q78 20 78 46 Q64 26 40 32 Q28 34 18 46 Z"/>'),
}

# The rivals' heads: hair colours (light, deep), style and accent (bow or clip colour).
HEADS = [
    ("#FFB3D3", PINK, "tails", SKY), ("#8A5A44", "#6B4033", "bob", PINK), ("#FFE9A8", "#F2C55C", "long", ROSE),
    ("#D9CCFF", LILAC, "buns", MINT), ("#6A5878", INK, "long", BUTTER), ("#FFB27A", "#E0784A", "short", SKY),
    ("#B8F0DC", MINT, "bob", LILAC), ("#BFE6FF", SKY, "tails", PINK), ("#FFE9A8", "#F2C55C", "buns", LILAC),
    ("#8A5A44", "#6B4033", "short", MINT),
]


def head(name, light, deep, style, accent, tile):
    back, fringe = HAIR_STYLES[style]
    hair = f'<g fill="url(#h)" stroke="{INK}" stroke-width="3" stroke-linejoin="round">'
    body = (f'<circle cx="48" cy="48" r="46" fill="{tile}" stroke="{INK}" stroke-width="3"/>'
            f'<clipPath id="c"><circle cx="48" cy="48" r="44"/></clipPath><g clip-path="url(#c)">'
            f'{hair}{back}</g>'
            f'<path d="M30 84 Q48 74 66 84 L70 96 L26 96 Z" fill="{SKIN}" stroke="{INK}" stroke-width="3"/>'
            f'<ellipse cx="48" cy="54" rx="26" ry="25" fill="{SKIN}" stroke="{INK}" stroke-width="3"/>'
            f'<ellipse cx="38" cy="58" rx="4" ry="5" fill="{INK}"/><ellipse cx="58" cy="58" rx="4" ry="5" fill="{INK}"/>'
            f'<circle cx="39" cy="56" r="1.6" fill="#FFFFFF"/><circle cx="59" cy="56" r="1.6" fill="#FFFFFF"/>'
            f'<ellipse cx="32" cy="66" rx="5" ry="3" fill="{BLUSH}" fill-opacity="0.8"/><ellipse cx="64" cy="66" rx="5" ry="3" fill="{BLUSH}" fill-opacity="0.8"/>'
            f'<path d="M43 68 Q48 72 53 68" fill="none" stroke="{INK}" stroke-width="2.5" stroke-linecap="round"/>'
            f'{hair}{fringe}</g>'
            f'<path d="M66 22 L78 14 L78 30 Z M66 22 L54 14 L54 30 Z" fill="{accent}" stroke="{INK}" stroke-width="2.5" stroke-linejoin="round"/>'
            f'<circle cx="66" cy="22" r="4" fill="{accent}" stroke="{INK}" stroke-width="2"/></g>')
    write(name, 96, 96, body, gradient("h", light, deep))


def coins():
    coin = lambda x, y: (f'<ellipse cx="{x}" cy="{y + 4}" rx="22" ry="9" fill="{RIM}" stroke="{INK}" stroke-width="3"/>'
                         f'<ellipse cx="{x}" cy="{y}" rx="22" ry="9" fill="{GOLD}" stroke="{INK}" stroke-width="3"/>')
    body = "".join(coin(30, y) for y in (78, 68, 58, 48)) + "".join(coin(64, y) for y in (80, 70, 60))
    body += (f'<circle cx="62" cy="30" r="20" fill="{RIM}" stroke="{INK}" stroke-width="3"/><circle cx="62" cy="29" r="15" fill="{GOLD}"/>'
             f'<path d="M62 20 L65 27 L72 27 L66 32 L68 39 L62 35 L56 39 L58 32 L52 27 L59 27 Z" fill="{RIM}"/>')
    write("icon_money", 96, 96, body)


def gift():
    body = (f'<rect x="12" y="40" width="72" height="48" rx="8" fill="url(#g)" stroke="{INK}" stroke-width="4"/>'
            f'<rect x="6" y="28" width="84" height="18" rx="6" fill="{ROSE}" stroke="{INK}" stroke-width="4"/>'
            f'<rect x="40" y="28" width="16" height="60" fill="{BUTTER}" stroke="{INK}" stroke-width="3"/>'
            f'<path d="M48 28 Q26 6 22 20 Q20 30 48 28 Q76 30 74 20 Q70 6 48 28 Z" fill="{BUTTER}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
            f'<rect x="20" y="46" width="14" height="6" rx="3" fill="#FFFFFF" fill-opacity="0.5"/>')
    write("icon_gift", 96, 96, body, gradient("g", "#FF9CC7", PINK))


def bar_parts():
    # The vertical bar of the duel: a cream track and a fill of the side's colour, both nine-sliced lengthwise.
    write("pk_bar_track", 48, 120, f'<rect x="2" y="2" width="44" height="116" rx="22" fill="{CREAM}" stroke="{INK}" stroke-width="4"/>'
          '<rect x="10" y="12" width="8" height="96" rx="4" fill="#FFFFFF" fill-opacity="0.8"/>')
    for name, top, bottom in (("pk_bar_fill_me", "#FF9CC7", ROSE), ("pk_bar_fill_other", "#A6DCFF", "#4AA6E8")):
        # Drawn at the bar's own size: a filled image shows it unstretched and cuts it at the fill's height.
        write(name, 32, 424, '<rect x="0" y="0" width="32" height="424" rx="16" fill="url(#g)"/>'
              '<rect x="6" y="12" width="6" height="400" rx="3" fill="#FFFFFF" fill-opacity="0.45"/>', gradient("g", top, bottom))


def sign():
    body = (f'<path d="M8 14 H132 L120 34 L132 54 H8 L20 34 Z" fill="url(#g)" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
            f'<path d="M62 54 L70 70 L78 54" fill="{RIM}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
            f'<rect x="28" y="20" width="84" height="6" rx="3" fill="#FFFFFF" fill-opacity="0.5"/>')
    write("pk_sign", 140, 72, body, gradient("g", "#FFE9A0", GOLD))


def boards():
    for name, top, bottom, edge in (("frame_scoreboard1", "#FFE9A0", GOLD, RIM), ("frame_scoreboard2", "#E4DAFF", LILAC, "#8C6FE0")):
        body = (f'<rect x="4" y="10" width="192" height="100" rx="28" fill="#000000" fill-opacity="0.2"/>'
                f'<rect x="4" y="4" width="192" height="100" rx="28" fill="url(#g)" stroke="{INK}" stroke-width="4"/>'
                f'<rect x="14" y="14" width="172" height="80" rx="20" fill="none" stroke="{edge}" stroke-width="4"/>'
                f'<rect x="30" y="18" width="140" height="10" rx="5" fill="#FFFFFF" fill-opacity="0.6"/>')
        write(name, 200, 114, body, gradient("g", top, bottom))


def banners():
    for name, top, bottom, tail in (("frame_win", "#FF9CC7", ROSE, "#B8305F"), ("frame_lose", "#CDBDFF", "#8C6FE0", "#6A52B8")):
        body = (f'<path d="M4 44 H70 V118 H4 L24 81 Z" fill="{tail}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
                f'<path d="M476 44 H410 V118 H476 L456 81 Z" fill="{tail}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
                f'<rect x="40" y="14" width="400" height="96" rx="34" fill="url(#g)" stroke="{INK}" stroke-width="4"/>'
                f'<rect x="70" y="24" width="340" height="14" rx="7" fill="#FFFFFF" fill-opacity="0.4"/>')
        if name == "frame_win":
            for x, y in ((62, 20), (418, 20), (240, 8)):
                body += (f'<path d="M{x} {y - 12} L{x + 4} {y - 3} L{x + 13} {y} L{x + 4} {y + 3} L{x} {y + 12} L{x - 4} {y + 3} '
                         f'L{x - 13} {y} L{x - 4} {y - 3} Z" fill="{BUTTER}" stroke="{INK}" stroke-width="2.5" stroke-linejoin="round"/>')
        write(name, 480, 124, body, gradient("g", top, bottom))


def vs():
    # The starburst behind the "VS" label of the duel.
    body = (f'<circle cx="60" cy="62" r="54" fill="#000000" fill-opacity="0.2"/>'
            f'<path d="M60 6 L74 40 L112 34 L86 60 L112 86 L74 80 L60 114 L46 80 L8 86 L34 60 L8 34 L46 40 Z" fill="url(#g)" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>'
            f'<circle cx="60" cy="60" r="30" fill="{ROSE}" stroke="{INK}" stroke-width="4"/>')
    write("pk_vs", 120, 120, body, gradient("g", "#FFE9A0", "#FF9C3C"))


def rosette():
    # The new place after a win: a ribbon rosette whose middle takes the number.
    petals = "".join(f'<circle cx="{60 + 40 * math.cos(a * 0.5236):.1f}" cy="{54 + 40 * math.sin(a * 0.5236):.1f}" r="16" '
                     f'fill="{PINK}" stroke="{INK}" stroke-width="3"/>' for a in range(12))
    body = (f'<path d="M36 80 L22 138 L42 128 L52 146 L60 92 Z" fill="{ROSE}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
            f'<path d="M84 80 L98 138 L78 128 L68 146 L60 92 Z" fill="{ROSE}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>'
            f'{petals}<circle cx="60" cy="54" r="36" fill="url(#g)" stroke="{INK}" stroke-width="4"/>'
            f'<path d="M36 40 Q44 26 58 24" fill="none" stroke="#FFFFFF" stroke-opacity="0.7" stroke-width="5" stroke-linecap="round"/>')
    write("pk_rosette", 120, 150, body, gradient("g", "#FFE9A0", GOLD))


def selected():
    write("frame_ranking_selected", 160, 126, f'<rect x="4" y="4" width="152" height="112" rx="30" fill="none" stroke="{ROSE}" stroke-width="7"/>'
          '<rect x="4" y="4" width="152" height="112" rx="30" fill="none" stroke="#FFFFFF" stroke-width="2" stroke-opacity="0.9"/>')


def main():
    row_frame("frame_ranking", WHITE, CREAM, LILAC)
    row_frame("frame_ranking01", "#FFF3C4", "#FFE27A", RIM)
    row_frame("frame_ranking02", "#F4F1FA", "#DCD6E8", "#9A8FB0")
    row_frame("frame_ranking03", "#FFE3CC", "#F5BE94", "#C77A45")
    row_frame("frame_plyerank", "#FFD3E6", "#FF9CC7", ROSE)
    selected()
    medal(1, "#FFE9A0", GOLD, PINK)
    medal(2, "#F7F5FB", "#C9C2D6", SKY)
    medal(3, "#FFD9B8", "#E59A62", MINT)
    crown()
    for i, (light, deep, style, accent) in enumerate(HEADS):
        head(f"head_icon_pk_{i}", light, deep, style, accent, ["#E9F6FF", "#FFF6EC", "#F1EBFF", "#E8FBF4", "#FFF8DA"][i % 5])
    coins()
    gift()
    bar_parts()
    sign()
    boards()
    banners()
    vs()
    rosette()


if __name__ == "__main__":
    main()
