#!/usr/bin/env bash
# Launch to first frame and to the main menu, as ratios to the quad program's first frame in the same minute.
# Each round launches the quad program, then the game; the first round warms up (and fills the game's page cache)
# and is not counted. Needs a display (DISPLAY, e.g. a running Xvfb) and both programs built in Release.
# Usage: bench/startup-rounds.sh [ROUNDS] [GAME COMMAND...]
#   default: 7 rounds of `dotnet src/EpochLanes/bin/Release/net10.0/EpochLanes.dll`
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-7}
shift || true
game=("$@")
[ ${#game[@]} -gt 0 ] || game=(dotnet src/EpochLanes/bin/Release/net10.0/EpochLanes.dll)
reference=bench/QuadReference/bin/Release/net10.0/QuadReference.dll
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# A warm profile: consent answered, so the loading screen goes straight on to the main menu.
mkdir -p "$work/profile/data"
printf '{"format":1,"values":{"AdvertConsentAnswer":{"string":"Accepted"}}}\n' > "$work/profile/data/profile.json"

for round in $(seq 0 "$rounds"); do
    dotnet "$reference" 540 960 100 1 >> "$work/reference.txt"
    "${game[@]}" --profile "$work/profile" --window 540x960 --frames 40 --mute > /dev/null
done

ms() { grep -o "$1 [0-9]* ms after launch" "$2" | awk '{print $(NF-3)}' | tail -n +2; }
paste <(ms "First frame shown" "$work/reference.txt") \
      <(ms "First frame shown" "$work/profile/state/epoch-lanes.log") \
      <(ms "Main scene shown" "$work/profile/state/epoch-lanes.log") |
awk '{ printf "quad program %4d ms   game first frame %4d ms (%.2fx)   main menu %4d ms (%.2fx)\n", $1, $2, $2 / $1, $3, $3 / $1;
       first[NR] = $2 / $1; menu[NR] = $3 / $1 }
     function median(a, n,   i, j, t) { for (i = 1; i <= n; i++) for (j = i + 1; j <= n; j++) if (a[j] < a[i]) { t = a[i]; a[i] = a[j]; a[j] = t }
                                      return n % 2 ? a[(n + 1) / 2] : (a[n / 2] + a[n / 2 + 1]) / 2 }
     END { printf "median ratio: first frame %.2fx, main menu %.2fx (%d rounds)\n", median(first, NR), median(menu, NR), NR }'
