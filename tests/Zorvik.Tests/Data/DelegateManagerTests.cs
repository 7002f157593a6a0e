/*
 * Fixes the event rules that listeners in the game can rely on: order, duplicates, nesting and
 * lifetime. Handlers write to a journal list, and comparing the whole list checks both which
 * handlers ran and when. The events are static but tied to the current app run, so a DataTestHost
 * must exist before subscribing or raising.
 */
namespace Zorvik.Tests.Data;

public class DelegateManagerTests
{
    [Fact]
    public void Listeners_run_in_subscription_order_twice_when_added_twice_and_removal_takes_one()
    {
        using var t = new DataTestHost();
        var journal = new List<string>();
        Action<int> a = level => journal.Add($"a{level}");
        Action<int> b = level => journal.Add($"b{level}");
        DelegateManager.EventClickLevel += a;
        DelegateManager.EventClickLevel += b;
        DelegateManager.EventClickLevel += a;

        DelegateManager.ClickLevel(7);
        // Removal takes the last matching entry, so a, b, a becomes a, b and the next raise gives
        // a8 before b8.
        DelegateManager.EventClickLevel -= a;
        DelegateManager.ClickLevel(8);

        Assert.Equal(["a7", "b7", "a7", "a8", "b8"], journal);
    }

    [Fact]
    public void Each_raise_reaches_its_own_event_with_its_argument()
    {
        using var t = new DataTestHost();
        var journal = new List<string>();
        DelegateManager.EventUpdateMaterials += () => journal.Add("materials");
        DelegateManager.EventMonsterDead += () => journal.Add("monster");
        DelegateManager.EventClickLevel += level => journal.Add($"click {level}");
        DelegateManager.EventHandleLevel += state => journal.Add($"handle {state}");
        DelegateManager.EventRevive += () => journal.Add("revive");

        // Raised in the reverse of the subscription order, so the journal can match only if each
        // raise reaches its own event.
        DelegateManager.Revive();
        DelegateManager.HandleLevel(false);
        DelegateManager.ClickLevel(3);
        DelegateManager.MonsterDead();
        DelegateManager.UpdateMaterials();

        Assert.Equal(["revive", "handle False", "click 3", "monster", "materials"], journal);
    }

    [Fact]
    public void A_listener_that_raises_another_event_runs_its_listeners_before_returning()
    {
        using var t = new DataTestHost();
        var journal = new List<string>();
        DelegateManager.EventRevive += () => journal.Add("platform back");
        DelegateManager.EventMonsterDead += () =>
        {
            journal.Add("dead: start");
            // The nested raise is synchronous: its listener writes between the start and end
            // entries, and the second dead listener waits until both are written.
            DelegateManager.Revive();
            journal.Add("dead: end");
        };
        DelegateManager.EventMonsterDead += () => journal.Add("dead: second");

        DelegateManager.MonsterDead();

        Assert.Equal(["dead: start", "platform back", "dead: end", "dead: second"], journal);
    }

    [Fact]
    public void Listeners_belong_to_their_own_app_run()
    {
        int heard = 0;
        // The first host is disposed right after the subscription, so the handler must be gone
        // when the next host raises the event.
        using (new DataTestHost())
            DelegateManager.EventUpdateMaterials += () => heard++;

        using var next = new DataTestHost();
        DelegateManager.UpdateMaterials();

        Assert.Equal(0, heard);
    }
}
