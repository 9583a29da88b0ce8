/*
 * Copies or resets a node's pose in world or local space, and creates, lists, measures, destroys
 * and reorders its children. The world versions leave scale alone, while the local ones include it
 * unless told otherwise. GetChildren gives the copy that callers need when they change the tree as
 * they walk it.
 */
namespace Vorn;

/// <summary>Copies and resets poses, and handles a node's children as a whole.</summary>
public static class TransformExtensions
{
    extension(Node node)
    {
        // The default name uses the present count, so it can repeat: with 0, 1 and 2 there,
        // removing 0 makes the next one 2 again.
        public Node CreateChild(string? name = null) => node.Child(name ?? $"SceneObject: {node.Children.Count}");

        public void Copy(Node root) => (node.Position, node.Rotation) = (root.Position, root.Rotation);

        public void LocalCopy(Node root, bool scaleCopy = true)
        {
            (node.LocalPosition, node.LocalRotation) = (root.LocalPosition, root.LocalRotation);
            if (scaleCopy)
                node.LocalScale = root.LocalScale;
        }

        public void CopyPosition(Node root) => node.Position = root.Position;

        public void CopyLocalPosition(Node root) => node.LocalPosition = root.LocalPosition;

        public void CopyRotation(Node root) => node.Rotation = root.Rotation;

        public void CopyLocalRotation(Node root) => node.LocalRotation = root.LocalRotation;

        public void Reset() => (node.Position, node.Rotation) = (Vector3.Zero, Quaternion.Identity);

        public void LocalReset(bool scaleReset = true)
        {
            (node.LocalPosition, node.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
            if (scaleReset)
                node.LocalScale = Vector3.One;
        }

        /// <summary>A copy, which stays as it is when the tree changes.</summary>
        public List<Node> GetChildren() => [.. node.Children];

        /// <summary>The box, in the node's own space, around the meshes below it and the unit box at its origin.</summary>
        public Bounds GetRendererBounds()
        {
            // Growth starts from this box, so it is also the result when there are no renderers.
            var bounds = Bounds.Around(Vector3.Zero, Vector3.One);
            var renderers = node.GetAllInChildren<MeshRenderer>();
            if (renderers.Count == 0)
                Log.Warning("No child renderers found.");

            foreach (var renderer in renderers)
            {
                // Each vertex goes through world space, because a renderer's node may be turned or
                // scaled differently from this one. A renderer without a mesh adds nothing.
                foreach (var vertex in renderer.Mesh is { } mesh ? mesh.Vertices : [])
                    bounds = bounds.Including(node.InverseTransformPoint(renderer.Node.TransformPoint(vertex.Position)));
            }
            return bounds;
        }

        public void DestroyChildren(float delay = 0) => node.Children.Destroy(delay);
    }
}

public static class TransformUtility
{
    /// <summary>
    /// Moving each child to the front in turn reverses them: A B C, then B A C, then C B A. The
    /// copy keeps the walk in the old order meanwhile.
    /// </summary>
    public static void ReverseChildOrder(this Node node) => node.GetChildren().ForEach(child => child.SetAsFirstSibling());
}
