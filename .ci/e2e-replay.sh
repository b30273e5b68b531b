#!/usr/bin/env bash
# End-to-end run of the real window playing a recorded level back: a golden replay (a timed level,
# recorded headless by the seeded bot) at double speed, with the rules on their fixed step, must
# end as it was recorded and show the win.
set -euo pipefail
cd "$(dirname "$0")/.."

source .ci/e2e-window.sh
e2e_name=replay
source .ci/e2e-report.sh
launch --replay tests/Gummora.Tests/Replays/golden/L011-timed.json --replay-speed 2

wait_for '^replay: ' 120
grep -qE '^replay: ended as recorded ' "$log" || fail "the replay did not end as recorded: $(grep -E '^replay: ' "$log")"
wait_for '^report: page YouWin' 20
echo "e2e replay: ok ($(grep -E '^replay: ' "$log"))"
