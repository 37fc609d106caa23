namespace Cobbleholm.Content;

/// <summary>Adds faces whose corners may be given in either direction: they face the way their normals point.</summary>
internal static class OutwardFaces
{
    public static void AddOutwardTriangle(this Mesh mesh, int a, int b, int c)
    {
        var front = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
        if (front == Vector3.Zero)
            return;
        if (Vector3.Dot(front, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) > 0)
            mesh.AddTriangle(a, b, c);
        else
            mesh.AddTriangle(a, c, b);
    }

    public static void AddOutwardQuad(this Mesh mesh, int a, int b, int c, int d)
    {
        mesh.AddOutwardTriangle(a, b, c);
        mesh.AddOutwardTriangle(a, c, d);
    }
}
