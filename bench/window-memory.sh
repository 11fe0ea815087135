#!/usr/bin/env bash
# The window's resident memory over several battles of --autoplay at 540x960 under a virtual display:
# the peak (VmHWM), the resident set once the main menu is up, and at the end of every battle, and the growth from
# the first battle's end to the last one's, per battle (each read two seconds after the battle's end).
#
#   bench/window-memory.sh [BATTLES] [GAME] [warm|cold]
#
# BATTLES defaults to 10. GAME is the game's executable (default: the Release build of this checkout, which the
# script builds first); pass a copy of another build to measure it side by side. warm (the default) first starts the
# game once on the profile, as a player's every launch after the first finds its painted pages cached; cold measures
# a first launch, which paints them. Needs xvfb-run. Battles are counted from the analytics journal's "Ended" events;
# the game is sent SIGTERM after the last one.
set -euo pipefail

battles=${1:-10}
root=$(cd "$(dirname "$0")/.." && pwd)
game=${2:-}
start=${3:-warm}
if [[ -z "$game" ]]; then
    dotnet build "$root/src/EpochLanes" -c Release -warnaserror -v quiet -nologo >/dev/null
    game="$root/src/EpochLanes/bin/Release/net10.0/EpochLanes"
fi

profile=$(mktemp -d /tmp/window-memory.XXXXXX)
trap '[[ -n "${KEEP_PROFILE:-}" ]] || rm -rf "$profile"' EXIT

if [[ "$start" == warm ]]; then
    xvfb-run -a -s "-screen 0 1600x1400x24" \
        "$game" --profile "$profile" --window 540x960 --mute --frames 600 >/dev/null 2>&1
    # Only this run's battles count.
    find "$profile" \( -name analytics.jsonl -o -name epoch-lanes.log \) -delete
fi

# About two minutes a battle, drawn as fast as the machine goes (100–200 fps here), with room to spare; the script
# stops the game itself.
frames=$((battles * 60000 + 10000))
xvfb-run -a -s "-screen 0 1600x1400x24" \
    "$game" --profile "$profile" --autoplay --window 540x960 --mute --adverts instant --frames "$frames" \
    >"$profile/stdout.txt" 2>&1 &
runner=$!

pid=""
for _ in $(seq 1 300); do
    pid=$(pgrep -f -- "^$game --profile $profile" | head -n 1 || true)
    [[ -n "$pid" ]] && break
    sleep 0.1
done
if [[ -z "$pid" ]]; then
    echo "the game did not start" >&2
    exit 1
fi

kb() { awk -v key="$1:" '$1 == key { print $2 }' "/proc/$pid/status" 2>/dev/null || echo 0; }
journal() { find "$profile" -name analytics.jsonl -print -quit 2>/dev/null; }

started=$(date +%s)
menu_rss=""
ended=0
declare -a at_end
while kill -0 "$pid" 2>/dev/null; do
    rss=$(kb VmRSS)
    peak=$(kb VmHWM)
    if [[ -z "$menu_rss" ]] && find "$profile" -name epoch-lanes.log -exec grep -qs "Main scene shown" {} +; then
        sleep 5
        menu_rss=$(kb VmRSS)
    fi
    file=$(journal)
    count=0
    if [[ -n "$file" ]]; then
        count=$(grep -c '"action":"Ended"' "$file" || true)
    fi
    if ((ended < count)); then
        # The game hands a battle's memory back half a second after its end.
        sleep 2
        rss=$(kb VmRSS)
        peak=$(kb VmHWM)
    fi
    while ((ended < count)); do
        ended=$((ended + 1))
        at_end[ended]=$rss
        printf 'battle %2d ended at %4d s: resident %6.1f MB, peak so far %6.1f MB\n' \
            "$ended" $(($(date +%s) - started)) "$(echo "$rss / 1024" | bc -l)" "$(echo "$peak / 1024" | bc -l)"
    done
    if ((ended >= battles)); then
        kill -TERM "$pid"
        break
    fi
    sleep 0.5
done
wait "$runner" 2>/dev/null || true

printf 'main menu: resident %.1f MB\n' "$(echo "${menu_rss:-0} / 1024" | bc -l)"
printf 'peak resident (VmHWM): %.1f MB\n' "$(echo "${peak:-0} / 1024" | bc -l)"
if ((ended >= 2)); then
    printf 'growth from battle 1 to battle %d: %.2f MB a battle\n' "$ended" \
        "$(echo "(${at_end[ended]} - ${at_end[1]}) / 1024 / ($ended - 1)" | bc -l)"
fi
if ((ended < battles)); then
    echo "only $ended of $battles battles ended; the game's output:" >&2
    tail -n 20 "$profile/stdout.txt" >&2
    exit 1
fi
