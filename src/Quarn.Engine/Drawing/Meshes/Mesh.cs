using System.Runtime.InteropServices;
using Quarn.Engine.Geometry;
using SkiaSharp;

namespace Quarn.Engine.Drawing.Meshes;

/// <summary>A corner of a mesh, in its object's own space.</summary>
public readonly record struct Vertex(Vector3 Position, Color Color);

/// <summary>Triangles whose colours blend between their corners.</summary>
public sealed class Mesh
{
    private readonly List<Vertex> m_vertices = [];
    private readonly List<int> m_indices = [];
    private SKVertices? m_prepared;

    public IReadOnlyList<Vertex> Vertices => m_vertices;

    /// <summary>Three for each triangle.</summary>
    public IReadOnlyList<int> Indices => m_indices;

    internal bool IsClear => m_vertices.TrueForAll(static vertex => vertex.Color.A <= 0);

    public void Clear()
    {
        m_vertices.Clear();
        m_indices.Clear();
        m_prepared?.Dispose();
        m_prepared = null;
    }

    public void AddVertex(Vector3 position, Color color) => m_vertices.Add(new(position, color));

    public void AddTriangle(int a, int b, int c) => m_indices.AddRange(a, b, c);

    /// <summary>Adds four corners, and the triangles (0, 1, 2) and (2, 3, 0) between them.</summary>
    public void AddQuad(Vertex q0, Vertex q1, Vertex q2, Vertex q3)
    {
        var first = m_vertices.Count;
        m_vertices.AddRange(q0, q1, q2, q3);
        m_indices.AddRange(first, first + 1, first + 2, first + 2, first + 3, first);
    }

    /// <summary>Adds a quad that runs bottom-left, top-left, top-right, bottom-right.</summary>
    public void AddRect(Rect rect, Color color) => AddQuad(
        new(new(rect.XMin, rect.YMin, 0), color),
        new(new(rect.XMin, rect.YMax, 0), color),
        new(new(rect.XMax, rect.YMax, 0), color),
        new(new(rect.XMax, rect.YMin, 0), color));

    /// <summary>Replaces a list's contents with the corners of every triangle in turn: six for a quad.</summary>
    public void GetTriangleStream(List<Vertex> stream)
    {
        stream.Clear();
        foreach (var index in m_indices)
            stream.Add(m_vertices[index]);
    }

    /// <summary>Replaces the mesh with a triangle for every three vertices of a list.</summary>
    public void SetTriangleStream(List<Vertex> stream)
    {
        Clear();
        m_vertices.AddRange(CollectionsMarshal.AsSpan(stream));
        for (var i = 0; i + 2 < stream.Count; i += 3)
            AddTriangle(i, i + 1, i + 2);
    }

    internal Rect MeasureBounds()
    {
        if (m_vertices.Count == 0)
            return default;

        var bounds = new Rect(m_vertices[0].Position.AsVector2(), default);
        foreach (var vertex in m_vertices)
            bounds = bounds.Union(new(vertex.Position.AsVector2(), default));
        return bounds;
    }

    /// <summary>The first drawing prepares the mesh for the canvas; what is added afterwards shows only after a clearing.</summary>
    internal void Draw(Painter painter, Color tint, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        if (m_indices.Count > 0)
            painter.Canvas.DrawVertices(m_prepared ??= Prepare(), SKBlendMode.Dst, painter.Tinted(tint, blend));
    }

    private SKVertices Prepare() => SKVertices.CreateCopy(
        SKVertexMode.Triangles,
        [.. m_indices.Select(index => m_vertices[index].Position.AsVector2().ToSkia())],
        [.. m_indices.Select(index => m_vertices[index].Color.ToSkia())]);
}
