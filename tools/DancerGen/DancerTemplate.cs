using System.Globalization;
using System.Text;

namespace DancerGen;

/// <summary>
/// The template of one dancer: its model nested as "Model", the animator with the dancer's controller, and the
/// spring skeleton of the hair and skirt chains with the head and thigh colliders.
/// </summary>
internal static class DancerTemplate
{
    public static string Yaml(Skeleton skeleton, Suit suit)
    {
        string PathOf(string bone) => "Model/" + skeleton.PathOf(bone);
        var text = new StringBuilder();
        text.AppendLine($"name: {suit.Name}");
        text.AppendLine("components:");
        text.AppendLine("  - Animator: { controller: Character3D/Dancer }");
        text.AppendLine("  - SpringSkeleton:");
        text.AppendLine("      Gravity: [0, -0.0003, 0]");
        text.AppendLine("      RandomGravity: [0.0006, 0, 0.0004]");
        text.AppendLine("      RandomGravitySpeed: 0.6");
        text.AppendLine("      mSpringColliders:");
        text.AppendLine($"        - {{ Radius: 0.13, transform: {PathOf("HeadCollider")} }}");
        text.AppendLine($"        - {{ Radius: 0.06, transform: {PathOf("Bip001 L Thigh Collider")} }}");
        text.AppendLine($"        - {{ Radius: 0.06, transform: {PathOf("Bip001 R Thigh Collider")} }}");
        text.AppendLine("      mSpringBones:");
        foreach (var (bone, tip) in skeleton.SpringLinks)
        {
            // Skirt panels are stiffer than hair, so they flutter rather than hang.
            var stiffness = bone.StartsWith("Skirt", StringComparison.Ordinal) ? 2.5f : 1f;
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"        - {{ transform: {PathOf(bone)}, FixTransform: {PathOf(tip)}, Stiffness: {stiffness}, Radius: 0.02 }}"));
        }

        text.AppendLine("children:");
        text.AppendLine($"  - template: Character3D/Models/{suit.Name}");
        text.AppendLine("    name: Model");
        return text.ToString();
    }
}
