/*
 * Checks the life of a request operation and the counting of a shared lock. Both are watched
 * through callbacks that write to a local string.
 */
using Zorv.Core;
using Zorv.Core.Requests;

namespace Zorv.Tests.Core;

public class RequestAndLockTests
{
    [Fact]
    public void The_outcome_of_a_request_is_readable_in_its_callback_only()
    {
        var seen = "";
        var request = new ZorvRequest { opCode = 2, roomId = "camp", requestId = 9 };
        var operation = new RequestOperation(request, done => seen = $"{done.success} {done.response}");

        // The callback runs inside Fail, while the response is still there. Afterwards the id is
        // back to 0 and completing throws.
        operation.Fail(7, "full");

        Assert.Equal("False [ZorvResponse opCode=2, roomId=camp, requestId=9, returnCode=7, debugMessage=full]", seen);
        Assert.Equal(0, operation.id);
        Assert.Throws<ObjectDisposedException>(operation.CompleteOk);
    }

    /// <summary>
    /// In "++!" one forced release drops both holds and announces a single unlock. In "-+" the
    /// early release is counted, so the lock after it announces nothing.
    /// </summary>
    [Theory]
    [InlineData("++-", "L"), InlineData("++--", "LU"), InlineData("++!", "LU"), InlineData("!", ""), InlineData("-+", "")]
    public void A_lock_announces_only_its_first_holder_and_last_release(string calls, string expected)
    {
        var (gate, heard) = (new SharedLock(), "");
        gate.onLocked += () => heard += "L";
        gate.onUnlocked += () => heard += "U";
        var actions = new Dictionary<char, Action> { ['+'] = gate.Lock, ['-'] = gate.Unlock, ['!'] = gate.ForceUnlock };

        foreach (var call in calls)
            actions[call]();

        Assert.Equal(expected, heard);
    }
}
