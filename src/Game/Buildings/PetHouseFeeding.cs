namespace PetDash.Game.Buildings;

using PetDash.Game.Data;
using PetDash.Game.Track;
using PetDash.Game.UI;
using ItemSpentData = PetDash.Game.Buildings.PetupgradeHouse.ItemSpentData;

/// <summary>
/// Runs the house's feeding passes. A pass starts one stream per kind (Candy, then Egg 0.1 s later, then
/// Mushroom), each launching its planned copies 0.1 s apart: the units leave the carried items at launch and
/// lower the pet's requirement on landing. When every copy has landed the house ends the pass (and may level the
/// pet up); the pass is over once any form-change show has ended too. Stepped by the house each frame with
/// reusable streams and flights, so feeding allocates nothing however long the player stands there.
/// </summary>
public sealed class PetHouseFeeding
{
    public const float StreamDelay = 0.1f;
    public const float CopyDelay = 0.1f;

    private readonly PetupgradeHouse house;
    private readonly Stream[] streams;
    private readonly List<Flight> flights = new();
    private bool streamsDone;

    /// <summary>Bumped by every pass and reset, so copies of an abandoned pass still land but count for no stream.</summary>
    private int generation;

    public PetHouseFeeding(PetupgradeHouse house)
    {
        this.house = house;
        streams = new[] { new Stream(house.candySpentList), new Stream(house.eggSpentList), new Stream(house.mushroomSpentList) };
    }

    /// <summary>Copies in the air, of this pass or an abandoned one.</summary>
    public int InFlight
    {
        get
        {
            var n = 0;
            foreach (var f in flights)
                if (f.Flying) n++;
            return n;
        }
    }

    /// <summary>Starts a pass on the house's three planned lists (the caller has checked that one is not empty).</summary>
    public void Begin(double now)
    {
        generation++;
        streamsDone = false;
        for (var k = 0; k < streams.Length; k++) streams[k].Begin(now + StreamDelay * k);
    }

    /// <summary>Stops counting the pass; what is in the air still lands and lowers the requirement.</summary>
    public void Abandon()
    {
        generation++;
        streamsDone = false;
    }

    /// <summary>One frame of the running pass: launch what is due, end the streams, wait out the form show.</summary>
    public void Step(double now)
    {
        if (!streamsDone)
        {
            var done = true;
            foreach (var s in streams)
            {
                while (s.Next < s.List.Count && now >= s.NextLaunch)
                {
                    Launch(s, s.List[s.Next]);
                    s.Next++;
                    s.NextLaunch += CopyDelay;
                }
                done &= s.Next >= s.List.Count && s.Landed >= s.List.Count;
            }
            if (!done) return;
            streamsDone = true;
            house.EndPassStreams();
        }
        if (!house.upgradeForming) house.spenting = false;
    }

    private void Launch(Stream stream, ItemSpentData e)
    {
        // Only units the player still carries fly; a copy that cannot be paid for counts as landed with nothing.
        if (!ItemStack.Carried.MinusItem(e.Type, e.Number))
        {
            stream.Landed++;
            return;
        }
        GameplayUI.Instance?.ItemStackDisplay.RequetScaleAnimation(e.Type);
        var flight = Free();
        flight.Stream = stream;
        flight.Generation = generation;
        flight.Data = e;
        flight.Flying = true;
        var stack = Flow.Gameplay.Instance.Player.ItemStack;
        flight.Stack = stack;
        flight.Copy = stack.LaunchSpent(house.receiveItemPoint.Position, e, flight.Landed);
    }

    private Flight Free()
    {
        foreach (var f in flights)
            if (!f.Flying) return f;
        var made = new Flight(this);
        flights.Add(made);
        return made;
    }

    private void OnLanded(Flight f)
    {
        f.Flying = false;
        f.Stack!.ReturnSpent(f.Copy!);
        f.Copy = null;
        house.OnCopyLanded(f.Data);
        if (f.Generation == generation) f.Stream!.Landed++;
    }

    /// <summary>The progress of one kind's stream in the current pass.</summary>
    private sealed class Stream
    {
        public readonly List<ItemSpentData> List;
        public int Next;
        public int Landed;
        public double NextLaunch;

        public Stream(List<ItemSpentData> list) => List = list;

        public void Begin(double start)
        {
            Next = 0;
            Landed = 0;
            NextLaunch = start;
        }
    }

    /// <summary>One copy in the air; its landing delegate is made once and reused by every copy it carries.</summary>
    private sealed class Flight
    {
        public readonly Action Landed;
        public Stream? Stream;
        public ItemStack? Stack;
        public Item? Copy;
        public ItemSpentData Data;
        public int Generation;
        public bool Flying;

        public Flight(PetHouseFeeding owner) => Landed = () => owner.OnLanded(this);
    }
}
