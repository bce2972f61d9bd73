/*
 * Builds one suit's dancer as a list of parts, from ellipsoids and tubes placed at the skeleton's
 * bone heads. Build makes the skin itself and takes the other parts from Face, Hair, Dress and
 * Shoes; DanceContent hands the list to GlbWriter. A MeshBuilder gathers the geometry of one
 * material and reads its SkinOf as each vertex is added, so SkinOf has to be set before the shape
 * it is meant for. Coordinates are glTF's, with her left at +X, the opposite of the engine axes in
 * DancerClips. Layers overlap rather than join, so their radii depend on each other.
 */
using System.Numerics;

namespace DancerGen;

/// <summary>A part of the model: an object name, its primitives (a material each) and their colours; rigid parts take no skin.</summary>
internal sealed record Part(string Name, List<(MeshBuilder Mesh, Vector4 Color, byte[]? Texture)> Primitives, bool Rigid = false);

/// <summary>
/// The dancer's body in one suit: a rounded low-poly girl in chibi proportions (a big head, a short body), every
/// part skinned to the <see cref="Skeleton"/>. "Body" (the skin) comes first, then face, hair, clothes and shoes.
/// </summary>
internal static class Dancer
{
    /// <summary>
    /// The suit goes only to Hair, Dress and Shoes: the body under them has the same size in each
    /// suit, so a change to its radii has to fit them all.
    /// </summary>
    public static List<Part> Build(Skeleton skeleton, Suit suit, byte[] skinTexture)
    {
        var head = skeleton.HeadCentre;
        var parts = new List<Part>();

        // Skin: head, neck, arms, hands and legs; the clothes go over it.
        var skin = new MeshBuilder("Skin") { SkinOf = skeleton.Near("Bip001 Head"), UvHeight = 1f };
        skin.Ellipsoid(head, new Vector3(0.14f, 0.132f, 0.135f), 20, 14);
        skin.Ellipsoid(head + new Vector3(0.138f, -0.02f, -0.005f), new Vector3(0.012f, 0.025f, 0.018f), 8, 6); // ears
        skin.Ellipsoid(head + new Vector3(-0.138f, -0.02f, -0.005f), new Vector3(0.012f, 0.025f, 0.018f), 8, 6);
        // The head and ears keep their binding to the head bone, since their vertices were stored
        // with it before this change.
        skin.SkinOf = skeleton.Near("Bip001 Neck", "Bip001 Head", "Bip001 Spine1");
        // No ring has radius zero, so both ends stay open; the lower one, at 0.62, is hidden by
        // the dress top, which closes at 0.65.
        skin.Tube([(new(0, 0.62f, 0), 0.03f, 0.03f), (new(0, 0.66f, 0), 0.028f, 0.028f), (new(0, 0.72f, 0), 0.03f, 0.03f)], 10);
        foreach (var side in new[] { "L", "R" })
        {
            // Mirrors sideways offsets: -0.01 * x below points to the middle of the body on both
            // sides, and 0.006 * x away from it.
            var x = side == "L" ? 1f : -1f;
            var shoulder = skeleton[skeleton.IndexOf($"Bip001 {side} UpperArm")].Head;
            var elbow = skeleton[skeleton.IndexOf($"Bip001 {side} Forearm")].Head;
            var wrist = skeleton[skeleton.IndexOf($"Bip001 {side} Hand")].Head;
            skin.SkinOf = skeleton.Near($"Bip001 {side} UpperArm", $"Bip001 {side} Forearm", $"Bip001 {side} Hand", "Bip001 Spine1");
            // The first and last rings have radius zero, which shrinks them to points and closes
            // the arm at both ends.
            skin.Tube([(shoulder + new Vector3(-0.01f * x, 0.02f, 0), 0f, 0f), (shoulder, 0.032f, 0.032f), (elbow, 0.027f, 0.027f), (wrist, 0.022f, 0.022f), (wrist + new Vector3(0, -0.005f, 0), 0f, 0f)], 10);
            skin.SkinOf = skeleton.Near($"Bip001 {side} Hand");
            skin.Ellipsoid(wrist + new Vector3(0.006f * x, -0.025f, 0.004f), new Vector3(0.028f, 0.033f, 0.024f), 10, 8);
            var hip = skeleton[skeleton.IndexOf($"Bip001 {side} Thigh")].Head;
            var knee = skeleton[skeleton.IndexOf($"Bip001 {side} Calf")].Head;
            var ankle = skeleton[skeleton.IndexOf($"Bip001 {side} Foot")].Head;
            skin.SkinOf = skeleton.Near($"Bip001 {side} Thigh", $"Bip001 {side} Calf", $"Bip001 {side} Foot", "Bip001 Pelvis");
            // The socks are sized against these radii: 0.041 over 0.036 at the knee, and 0.031
            // over 0.027 just above the ankle. Change them together with Shoes.
            skin.Tube([(hip + new Vector3(0, 0.02f, 0), 0f, 0f), (hip, 0.05f, 0.05f), (knee, 0.036f, 0.036f), (ankle + new Vector3(0, 0.03f, 0), 0.027f, 0.027f), (ankle, 0f, 0f)], 10);
        }

        // The base colour is multiplied with the texture, so white leaves the texture's colours as
        // they are.
        parts.Add(new Part("Body", [(skin, Vector4.One, skinTexture)]));
        parts.Add(Face(skeleton, head));
        parts.Add(Hair(skeleton, suit, head));
        parts.Add(Dress(skeleton, suit));
        parts.Add(Shoes(skeleton, suit));
        return parts;
    }

    private static Part Face(Skeleton skeleton, Vector3 head)
    {
        // The features share one binding to the head bone, so the face moves as one piece with it.
        var onHead = skeleton.Near("Bip001 Head");
        var eyes = new MeshBuilder("Eyes") { SkinOf = onHead };
        var shine = new MeshBuilder("EyeShine") { SkinOf = onHead };
        var blush = new MeshBuilder("Blush") { SkinOf = onHead };
        var mouth = new MeshBuilder("Mouth") { SkinOf = onHead };
        foreach (var x in new[] { 1f, -1f })
        {
            // The head's surface is at about z 0.1255 here and the eye reaches 0.118 + 0.014 =
            // 0.132, so only a shallow cap of it stands out.
            eyes.Ellipsoid(head + new Vector3(0.05f * x, -0.012f, 0.118f), new Vector3(0.024f, 0.034f, 0.014f), 12, 8);
            // Reaches z 0.135, just ahead of the eye's 0.132; set further back, it would sink into
            // the eye.
            shine.Ellipsoid(head + new Vector3(0.043f * x, 0.0f, 0.13f), new Vector3(0.009f, 0.011f, 0.005f), 8, 6);
            // The turn about Y has the sign of x, so the thin side of each patch faces outwards
            // along the curve of its cheek.
            blush.Ellipsoid(head + new Vector3(0.085f * x, -0.045f, 0.1f), new Vector3(0.024f, 0.012f, 0.008f), 10, 6,
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.65f * x));
        }

        mouth.Ellipsoid(head + new Vector3(0, -0.068f, 0.118f), new Vector3(0.014f, 0.006f, 0.006f), 10, 6);
        return new Part("Face", [
            (eyes, Suit.Rgba("#4A3552"), null), (shine, Suit.Rgba("#FFFFFF"), null),
            (blush, Suit.Rgba("#FF7EB6", 0.55f), null), (mouth, Suit.Rgba("#E0457B"), null)]);
    }

    private static Part Hair(Skeleton skeleton, Suit suit, Vector3 head)
    {
        // This builder is bound three times: to the head for the cap and fringe, to each side's
        // chain for its tail, and to the head and back chain for the back hair.
        var hair = new MeshBuilder("Hair") { SkinOf = skeleton.Near("Bip001 Head") };
        // A cap over the back and top of the head; its front-lower part folds inside the head to leave the face clear.
        hair.Ellipsoid(head + new Vector3(0, 0.012f, -0.008f), new Vector3(0.152f, 0.145f, 0.15f), 20, 14, shape: p =>
            p.Z > 0.1f && p.Y < 0.55f ? p * 0.8f : p);
        // Locks further from the middle sit further back and tilt more, with the outer end down: x
        // = -0.07 gives z 0.0755 and a turn of 0.21 radians, x = -0.115 gives z 0.06 and 0.345.
        foreach (var (x, y, size) in new[] { (-0.07f, 0.085f, 0.055f), (0f, 0.1f, 0.065f), (0.07f, 0.085f, 0.055f), (-0.115f, 0.03f, 0.045f), (0.115f, 0.03f, 0.045f) })
            hair.Ellipsoid(head + new Vector3(x, y, 0.1f - MathF.Abs(x) * 0.35f), new Vector3(size, size * 0.75f, 0.04f), 12, 8,
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -x * 3f));
        // A builder of its own, because the ties take the accent colour; bound to the head, they
        // stay in place while the tails swing.
        var ties = new MeshBuilder("HairTie") { SkinOf = skeleton.Near("Bip001 Head") };
        foreach (var side in new[] { "L", "R" })
        {
            // The End bone only marks where the tail stops: its head places the last rings, but it
            // is not among the bones given to Near below.
            var chain = new[] { $"Hair_{side}_1", $"Hair_{side}_2", $"Hair_{side}_3", $"Hair_{side}_End" }.Select(n => skeleton[skeleton.IndexOf(n)].Head).ToArray();
            hair.SkinOf = skeleton.Near($"Hair_{side}_1", $"Hair_{side}_2", $"Hair_{side}_3");
            hair.Tube([(chain[0] + new Vector3(0, 0.015f, 0), 0f, 0f), (chain[0], 0.035f, 0.035f), (chain[1], 0.05f, 0.045f), (chain[2], 0.04f, 0.036f), (chain[3], 0.012f, 0.012f), (chain[3] + new Vector3(0, -0.01f, 0), 0f, 0f)], 10);
            ties.Ellipsoid(chain[0] + new Vector3(0, 0.005f, 0), new Vector3(0.03f, 0.03f, 0.03f), 10, 8);
        }

        var back = new[] { "Hair_B_1", "Hair_B_2", "Hair_B_End" }.Select(n => skeleton[skeleton.IndexOf(n)].Head).ToArray();
        // Including the head bone lets the upper edge of the back hair follow the head as well as
        // its own chain.
        hair.SkinOf = skeleton.Near("Bip001 Head", "Hair_B_1", "Hair_B_2");
        // Much wider than deep (0.1 by 0.045 at the top, 0.07 by 0.02 at the tip), so it hangs as
        // a flat sheet behind the neck.
        hair.Tube([(back[0] + new Vector3(0, 0.04f, 0.02f), 0f, 0f), (back[0] + new Vector3(0, 0.02f, 0.01f), 0.1f, 0.045f), (back[1], 0.095f, 0.035f), (back[2], 0.07f, 0.02f), (back[2] + new Vector3(0, -0.01f, 0), 0f, 0f)], 12);
        return new Part("Hair", [(hair, Suit.Rgba(suit.Hair), null), (ties, Suit.Rgba(suit.Accent), null)]);
    }

    private static Part Dress(Skeleton skeleton, Suit suit)
    {
        var top = new MeshBuilder("Top") { SkinOf = skeleton.Near("Bip001 Pelvis", "Bip001 Spine", "Bip001 Spine1") };
        // Its radius at the waist line, y 0.475, is about 0.071 by 0.057, which has to stay inside
        // the skirt's first ring of 0.076 by 0.064.
        top.Tube([(new(0, 0.43f, 0), 0f, 0f), (new(0, 0.44f, 0), 0.075f, 0.06f), (new(0, 0.5f, 0), 0.068f, 0.055f), (new(0, 0.575f, 0), 0.082f, 0.065f),
            (new(0, 0.625f, 0), 0.07f, 0.052f), (new(0, 0.645f, 0), 0.035f, 0.035f), (new(0, 0.65f, 0), 0f, 0f)], 14);
        var collar = new MeshBuilder("Collar") { SkinOf = skeleton.Near("Bip001 Spine1", "Bip001 Neck") };
        collar.Ellipsoid(new Vector3(0, 0.635f, 0.012f), new Vector3(0.06f, 0.018f, 0.05f), 14, 6);
        var trim = new MeshBuilder("Accent") { SkinOf = skeleton.Near("Bip001 Spine1") };
        trim.Ellipsoid(new Vector3(0.022f, 0.6f, 0.063f), new Vector3(0.022f, 0.016f, 0.01f), 8, 6, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f));
        trim.Ellipsoid(new Vector3(-0.022f, 0.6f, 0.063f), new Vector3(0.022f, 0.016f, 0.01f), 8, 6, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.4f));
        // The knot reaches z 0.076 and the two loops only 0.073, so it shows in front of them.
        trim.Ellipsoid(new Vector3(0, 0.6f, 0.068f), new Vector3(0.01f, 0.01f, 0.008f), 6, 4);
        if (suit.PuffSleeves)
        {
            foreach (var side in new[] { "L", "R" })
            {
                // Changed only after the torso tube is finished; the sleeves join the same
                // primitive but follow the upper arm too.
                top.SkinOf = skeleton.Near($"Bip001 {side} UpperArm", "Bip001 Spine1");
                var shoulder = skeleton[skeleton.IndexOf($"Bip001 {side} UpperArm")].Head;
                top.Ellipsoid(shoulder + new Vector3(0.006f * MathF.Sign(shoulder.X), -0.018f, 0), new Vector3(0.042f, 0.04f, 0.04f), 12, 8);
            }
        }

        // The skirt: a flared, scalloped cone whose four sides swing with their own spring bones.
        var skirt = new MeshBuilder("Skirt") { SkinOf = SkirtSkin(skeleton), UvOf = p => new Vector2(MathF.Atan2(p.X, p.Z) / (2f * MathF.PI) + 0.5f, (0.475f - p.Y) / 0.165f) };
        // Flare widens the rings below the waist but not the first one, so the skirt fits the same
        // waist in each suit.
        var flare = suit.SkirtFlare;
        // The wave touches only the last ring. With 24 steps around, theta * 12 advances by half a
        // turn per step, so the radius alternates between 1.06 and 0.94 times its size. The step
        // count is part of the pattern: with 12 steps each cosine would be 1 and the scallops
        // would vanish.
        skirt.Tube([(new(0, 0.475f, 0), 0.076f, 0.064f), (new(0, 0.43f, 0), 0.1f * flare, 0.088f * flare), (new(0, 0.37f, 0), 0.135f * flare, 0.12f * flare),
            (new(0, 0.32f, 0), 0.16f * flare, 0.145f * flare)], 24, (theta, ring) => ring == 3 ? 1f + 0.06f * MathF.Cos(theta * 12f) : 1f);
        var hem = new MeshBuilder("Hem") { SkinOf = SkirtSkin(skeleton) };
        // Uses the skirt's step count, wave and flare, so its scallops line up with the skirt's
        // edge; the first two rings lie just outside the cloth and the last turns in beneath it.
        hem.Tube([(new(0, 0.335f, 0), 0.158f * flare, 0.143f * flare), (new(0, 0.318f, 0), 0.166f * flare, 0.151f * flare), (new(0, 0.31f, 0), 0.15f * flare, 0.136f * flare)], 24,
            (theta, ring) => 1f + 0.06f * MathF.Cos(theta * 12f));
        return new Part("Dress", [
            (top, Suit.Rgba(suit.Top), null), (collar, Suit.Rgba("#FFFFFF"), null), (trim, Suit.Rgba(suit.Accent), null),
            (skirt, Vector4.One, PatternTexture.Make(suit)), (hem, Suit.Rgba("#FFFFFF"), null)]);
    }

    // Near the waist the skirt goes with the pelvis; lower down it blends the two skirt bones its angle lies between.
    private static Func<Vector3, Skin4> SkirtSkin(Skeleton skeleton)
    {
        var pelvis = skeleton.IndexOf("Bip001 Pelvis");
        // Angles are measured as Atan2(X, Z) does: 0 is the front and a quarter turn is +X, her
        // left here.
        var sides = new[] { ("Skirt_F_1", 0f), ("Skirt_L_1", MathF.PI / 2f), ("Skirt_B_1", MathF.PI), ("Skirt_R_1", -MathF.PI / 2f) }
            .Select(s => (Index: skeleton.IndexOf(s.Item1), Angle: s.Item2)).ToArray();
        return p =>
        {
            // 0 at the waist, 1 from y 0.355 down, where the pelvis loses its influence.
            var down = Math.Clamp((0.475f - p.Y) / 0.12f, 0f, 1f);
            var angle = MathF.Atan2(p.X, p.Z);
            // The cosine falls to zero a quarter turn away, so at most two sides count: at 30
            // degrees the front gets 0.866 and the left 0.5. It also hides the jump from pi to -pi
            // at the back.
            var weights = sides.Select(s => (s.Index, W: MathF.Max(0f, MathF.Cos(angle - s.Angle)))).OrderByDescending(s => s.W).Take(2).ToArray();
            // At least 1, apart from rounding, because the two weights are the sine and cosine of
            // one angle; the divisions below cannot meet a zero.
            var sum = weights[0].W + weights[1].W;
            // The weights add up to one. At 30 degrees and y 0.415, down is 0.5, which gives
            // pelvis 0.5, front 0.317 and left 0.183. The unused fourth slot names bone 0 with
            // weight 0.
            return new Skin4(new Vector4(pelvis, weights[0].Index, weights[1].Index, 0),
                new Vector4(1f - down, down * weights[0].W / sum, down * weights[1].W / sum, 0));
        };
    }

    private static Part Shoes(Skeleton skeleton, Suit suit)
    {
        var shoes = new MeshBuilder("Shoes");
        var socks = new MeshBuilder("Socks");
        foreach (var side in new[] { "L", "R" })
        {
            var ankle = skeleton[skeleton.IndexOf($"Bip001 {side} Foot")].Head;
            var knee = skeleton[skeleton.IndexOf($"Bip001 {side} Calf")].Head;
            shoes.SkinOf = skeleton.Near($"Bip001 {side} Foot");
            // Shifted forward by 0.025, so it reaches 0.083 ahead of the ankle and only 0.033
            // behind it.
            shoes.Ellipsoid(ankle + new Vector3(0, -0.025f, 0.025f), new Vector3(0.034f, 0.03f, 0.058f), 12, 8);
            socks.SkinOf = skeleton.Near($"Bip001 {side} Calf", $"Bip001 {side} Foot");
            // Long socks start just under the knee, short ones 0.05 above the ankle; both share
            // the lower rings.
            var top = suit.LongSocks ? knee + new Vector3(0, -0.01f, 0) : ankle + new Vector3(0, 0.05f, 0);
            // A little wider than the leg everywhere, so the leg never shows through.
            var topRadius = suit.LongSocks ? 0.041f : 0.032f;
            socks.Tube([(top + new Vector3(0, 0.005f, 0), 0f, 0f), (top, topRadius, topRadius), (ankle + new Vector3(0, 0.03f, 0), 0.031f, 0.031f), (ankle, 0.02f, 0.02f), (ankle + new Vector3(0, -0.01f, 0), 0f, 0f)], 10);
        }

        return new Part("Shoes", [(shoes, Suit.Rgba(suit.Shoes), null), (socks, Suit.Rgba(suit.Socks), null)]);
    }
}
