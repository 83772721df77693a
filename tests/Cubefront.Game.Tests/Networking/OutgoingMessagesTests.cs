/*
 * Pins the exact body text that the OutgoingMessages methods write: fields in a
 * culture-independent number format, each closed by a semicolon. The theory builds its messages
 * under a decimal-comma culture, where careless formatting would give "1,5". The other tests cover
 * separators inside a name and a round trip through ServerBodies.TryParseSetBlock.
 */
using System.Numerics;
using Cubefront.Game.Networking;
using Cubefront.Game.Networking.Protocol;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Networking;

public class OutgoingMessagesTests
{
    /// <summary>
    /// Rows hold delegates, not finished responses, so the numbers are formatted inside the culture
    /// switch and not while the table is built. Floats keep seven significant digits: 12345678
    /// becomes 1.234568E+07.
    /// </summary>
    public static TheoryData<Func<Response>, PacketID, string> Messages => new()
    {
        { () => OutgoingMessages.SetBlock(new Vector3(12, 40, -3), BlockType.Plank), PacketID.SetBlock, "12;40;-3;9;" },
        { () => OutgoingMessages.SetBlock(new Vector3(0, 1, 2), BlockType.Air), PacketID.SetBlock, "0;1;2;0;" },
        { () => OutgoingMessages.ChunkDataRequest(new Vector3(16, -32, 0)), PacketID.ChunkData, "16;-32;0;" },
        { () => OutgoingMessages.UpdatePos(new Vector3(1.5f, 40.25f, -0.0001f), new Quaternion(0.00001f, 0, -0.5f, 0.8660254f)),
            PacketID.UpdatePos, "1.5;40.25;-0.0001;1E-05;0;-0.5;0.8660254;" },
        { () => OutgoingMessages.Hello(7, "Ann", new Vector3(1.5f, 2, 12345678), -1), PacketID.Hello, "7;Ann;1.5;2;1.234568E+07;-1;" },
        { () => OutgoingMessages.Respawn(new Vector3(1, 2, 3), new Vector3(-4.5f, 5, 0.25f)), PacketID.Respawn, "1;2;3;-4.5;5;0.25;" },
        { () => OutgoingMessages.DamagePlayer(3, 12.5f), PacketID.DamagePlayer, "3;12.5;" },
        { () => OutgoingMessages.RegenHealth(10), PacketID.RegenHealth, "10;" },
        { () => OutgoingMessages.SetWeapon(5), PacketID.SetWeapon, "5;" },
        { () => OutgoingMessages.ChangeTeam(Team.Blue), PacketID.ChangeTeam, "2;" },
        { () => OutgoingMessages.Shoot(), PacketID.Shoot, "" },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void EachMessageFillsItsFormatInTheFixedNotationUnderADecimalCommaLanguage(
        Func<Response> build, PacketID expectedId, string expectedBody)
    {
        Response response = DecimalCommaCulture.Run(build);
        Assert.Equal(expectedId, response.PacketId);
        Assert.Equal(expectedBody, response.Body);
    }

    [Fact]
    public void ANameHoldingSeparatorsCannotShiftTheFieldsAfterIt()
    {
        // Both separators in the name turn into question marks, so the body still splits into its
        // six fields.
        Response hello = OutgoingMessages.Hello(7, "A;b|c", Vector3.Zero, 0);
        Assert.Equal("7;A?b?c;0;0;0;0;", hello.Body);
    }

    [Fact]
    public void WhatTheClientWritesItsReadersReadBack()
    {
        // Z is written with seven digits, as 9.876543E+07. Floats of this size are 8 apart, so
        // reading 98765430 back gives the same float as 98765432.
        var position = new Vector3(-1234.567f, 0.00001f, 98765432f);
        Response block = OutgoingMessages.SetBlock(position, BlockType.Plank);

        Assert.True(ServerBodies.TryParseSetBlock(block.Body, out var change));
        Assert.Equal(position.X, change.Position.X);
        Assert.Equal(position.Y, change.Position.Y);
        Assert.Equal(98765430f, change.Position.Z);
        Assert.Equal(BlockType.Plank, change.Block);
    }
}
