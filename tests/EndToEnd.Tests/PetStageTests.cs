/*
 * Each case plays two sessions against one server. The first registers the member and checks the
 * starter pet in both the stored record and the client. The record is then rewritten while no
 * client runs, and the second session loads the new pet, starts the current stage and breaks its
 * boxes through StageHands.
 */
using Game.Battle.Modes;
using Game.Battle.Pets;
using Game.Core;
using Game.Data;
using Game.Net;
using LocalServer.Storage;

namespace EndToEnd.Tests;

/// <summary>A member starts with the boxing pet; with each kind of pet worn, the first story stage runs and clears beside it.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class PetStageTests
{
    /// <summary>
    /// Upper limit of 3600 frames, so a stage that cannot be cleared fails the test instead of
    /// running on.
    /// </summary>
    private const int PlayFramesAtMost = 60 * 60;

    [Theory]
    [InlineData(0, typeof(Pet_Bocksu))]
    [InlineData(1, typeof(Pet_Gamegi))]
    [InlineData(2, typeof(Pet_Muckbo))]
    [InlineData(3, typeof(Pet_Plant))]
    [InlineData(4, typeof(Pet_Woolbo))]
    public async Task The_worn_pet_stands_beside_the_hero_and_the_stage_clears(int kind, Type behaviour)
    {
        await using var server = await LocalServerFixture.StartAsync();
        long memberNo;
        using (var first = new BootedClient(server))
        {
            await EnterLobby(first);
            memberNo = GameManager.Instance!.MemberNo;
            var joined = await StoredMember.ReadAsync(server, memberNo);
            Assert.Equal((MemberSchema.StarterPet, 0), (joined.GetText("obtain_pet_data"), joined.GetInt("pet_used_index")));
            Assert.Equal((0, 0), (DataObtainPet.UsedPet(0)!.Index, DataObtainPet.UsedPet(0)!.Grade));
        }
        // Each line holds a pet's index and grade, and the used index counts lines from 0. For
        // kind 3 the lines are 1,0 and 3,1, so used index 1 wears pet 3 at grade 1. For kind 1
        // both lines name the same pet, and only the grade tells them apart.
        await StoredMember.UpdateAsync(server, memberNo, new() { ["obtain_pet_data"] = $"1\t0\n{kind}\t1", ["pet_used_index"] = 1 });

        using var client = new BootedClient(server);
        await EnterLobby(client);
        Assert.Equal((kind, 1), (DataObtainPet.UsedPet(0)!.Index, DataObtainPet.UsedPet(0)!.Grade));
        var hands = new StageHands(client);
        var mode = await hands.StartCurrentStageAsync<TimeattackManager>();
        var pet = PetIngameManager.instance!.currentPet!;
        Assert.IsType(behaviour, pet);
        // Exactly one pet object is active, and it is the worn one.
        Assert.Equal(new[] { pet.GameObject }, PetIngameManager.instance.petObjs.Where(o => o.ActiveSelf));
        hands.PressStart(mode);

        Assert.True(hands.BreakEveryBox(mode, PlayFramesAtMost), $"boxes left with {mode.timeCount} s on the clock");
        Assert.True(mode.clearCanvas!.IsOpen, $"not cleared: fail screen {mode.failCanvas!.IsOpen}");
        Assert.True(pet.GameObject.ActiveInHierarchy);
        // Lets the requests still open after the clear be answered before the client and server
        // are disposed.
        await client.RunUntil(() => NetworkingManager.Instance!.requestCount == 0);
    }

    private static async Task EnterLobby(BootedClient client)
    {
        await client.PressStart();
        await client.RunUntil(() => client.Scene == SceneNames.NewMenu);
    }
}
