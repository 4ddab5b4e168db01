/*
 * Pairs an avatar id with its design table row, from which picture and presence follow.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velmora;

/// <summary>A profile picture; id 0 is none.</summary>
public sealed record ResourceAvatar(int Id)
{
    public static readonly ResourceAvatar None = new(0);

    /// <summary>
    /// Read only during construction, so a with-copy that changes Id keeps the old row.
    /// </summary>
    public MetaAvatar? Info { get; } = Id == 0 ? null : Meta.Avatar[Id];

    public int PictureId => Info?.PictureId ?? 0;

    [MemberNotNullWhen(true, nameof(Info))]
    public bool HasValue => Info is not null;

    public override string ToString() =>
        $"{GetType()}, {Id}, [{Info?.Method.ToString() ?? "-"}, {Info?.Value.ToString() ?? "-"}]";
}
